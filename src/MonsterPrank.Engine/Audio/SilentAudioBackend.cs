using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Engine.Audio;

/// <summary>
/// An audio backend that makes no sound but keeps a device's timing on the host clock: a voice plays for its clip's
/// length divided by its pitch, a looping one until it is stopped, and paused time does not count.
/// Used where there is no sound device, and by the headless host.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly HostClock _clock;
    private readonly Dictionary<int, SilentVoice> _voices = [];
    private int _lastId;
    private bool _paused;

    /// <summary>A silent backend timed by <paramref name="clock"/>.</summary>
    public SilentAudioBackend(HostClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
    }

    /// <inheritdoc />
    public float MasterVolume { get; set; } = 1;

    private double Now => _clock.Elapsed.TotalSeconds;

    /// <inheritdoc />
    public AudioVoice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = ++_lastId;
        _voices.Add(id, new SilentVoice(clip.Duration, pitch, loop, _paused, Now));
        return new AudioVoice(id);
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice) => _voices.Remove(voice.Id);

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice) => _voices.TryGetValue(voice.Id, out var v) && v.IsPlaying(Now);

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
    }

    /// <inheritdoc />
    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
        {
            v.SetPitch(pitch, Now);
        }
    }

    /// <inheritdoc />
    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
        {
            v.SetLoop(loop, Now);
        }
    }

    /// <inheritdoc />
    public void PauseAll() => SetHeld(true);

    /// <inheritdoc />
    public void ResumeAll() => SetHeld(false);

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <inheritdoc />
    public void Dispose() => _voices.Clear();

    private void SetHeld(bool held)
    {
        _paused = held;
        var now = Now;
        foreach (var voice in _voices.Values)
        {
            voice.SetHeld(held, now);
        }
    }
}
