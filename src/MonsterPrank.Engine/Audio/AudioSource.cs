using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Audio;

/// <summary>
/// Plays a clip on its object: once or looping, at a volume and a pitch. It is playing from <see cref="Play"/> until
/// <see cref="Stop"/> or, unless it loops, until the clip has played out (its length divided by the pitch, in real
/// time). Disabling it, deactivating or destroying its object stops it; in the background it does not count as playing.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The lowest pitch a source takes.</summary>
    public const float MinimumPitch = 0.1f;

    /// <summary>The highest pitch a source takes.</summary>
    public const float MaximumPitch = 3f;

    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1;
    private float _pitch = 1;

    /// <summary>The clip to play; giving another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>Whether the clip repeats; switching it off while playing lets the current pass finish.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (!Voice.IsNone)
            {
                Audio.Backend.SetLoop(Voice, value);
            }
        }
    }

    /// <summary>Volume from 0 to 1 (a value outside is clamped).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (!Voice.IsNone)
            {
                Audio.Backend.SetVolume(Voice, _volume);
            }
        }
    }

    /// <summary>Pitch, which is also speed: from 0.1 to 3 (a value outside is clamped), 1 is normal.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1 : Math.Clamp(value, MinimumPitch, MaximumPitch);
            if (!Voice.IsNone)
            {
                Audio.Backend.SetPitch(Voice, _pitch);
            }
        }
    }

    /// <summary>True while the clip plays; false once stopped or played out, and while the app is in the background.</summary>
    public bool IsPlaying => !IsDestroyed && Audio.IsPlaying(Voice);

    internal AudioVoice Voice { get; private set; }

    private AudioSystem Audio => ScreenObject.Engine.Audio;

    /// <summary>Plays the clip from its beginning, cutting off what this source played before. Without a clip nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (_clip is null)
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio: {this} cannot play {_clip.Name} while it is disabled or its object is inactive.");
            return;
        }

        Voice = Audio.Start(this, _clip, _volume, _pitch, _loop);
    }

    /// <summary>Stops the clip; a source that is not playing stays as it is.</summary>
    public void Stop()
    {
        if (Voice.IsNone)
        {
            return;
        }

        Audio.Stop(this, Voice);
        Voice = default;
    }

    internal void ForgetVoice() => Voice = default;

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc />
    protected internal override void OnDestroy() => Stop();
}
