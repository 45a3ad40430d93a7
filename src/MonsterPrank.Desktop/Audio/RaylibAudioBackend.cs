using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using Raylib_cs;

namespace MonsterPrank.Desktop.Audio;

/// <summary>
/// Plays sound on the machine's audio device through Raylib. Each clip's file is loaded once and shared: every voice
/// is an alias of it, so several sources can play the same clip at once. A looping voice is restarted in the frame
/// after it reaches its end. Whether a voice plays is timed on the host clock, as on the silent backend, so a device
/// that consumes samples faster than real time (ALSA's null device) does not cut sounds short. A clip the device
/// cannot load plays silently, with one warning.
/// Main thread only.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly EngineLog _log;
    private readonly SilentAudioBackend _silent;
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<Sound>> _spareAliases = new(StringComparer.Ordinal);
    private readonly Dictionary<int, DeviceVoice> _voices = [];
    private int _lastId;
    private bool _paused;
    private bool _disposed;

    private RaylibAudioBackend(HostClock clock, EngineLog log)
    {
        _log = log;
        _silent = new SilentAudioBackend(clock);
    }

    /// <inheritdoc />
    public float MasterVolume
    {
        get => Raylib.GetMasterVolume();
        set => Raylib.SetMasterVolume(Math.Clamp(value, 0, 1));
    }

    /// <summary>
    /// Opens the default audio device; when it cannot be opened, writes one warning to <paramref name="log"/> and gives
    /// none, so the host keeps the silent backend. <paramref name="clock"/> times the clips the device cannot play.
    /// </summary>
    public static RaylibAudioBackend? TryOpen(HostClock clock, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("AUDIO: no sound device could be opened; sounds play silently.");
            return null;
        }

        return new RaylibAudioBackend(clock, log);
    }

    /// <inheritdoc />
    public AudioVoice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var path = Path.GetFullPath(clip.Path);
        var id = ++_lastId;
        if (SoundFor(clip, path) is not { } sound)
        {
            _voices.Add(id, DeviceVoice.Timed(path, _silent.Start(clip, volume, pitch, loop)));
            return new AudioVoice(id);
        }

        var timing = _silent.Start(clip, volume, pitch, loop);
        var alias = TakeAlias(path, sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        if (_paused)
        {
            Raylib.PauseSound(alias);
        }

        _voices.Add(id, DeviceVoice.OnDevice(path, alias, loop, timing));
        return new AudioVoice(id);
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice.Id, out var v))
        {
            return;
        }

        _silent.Stop(v.Timing);
        if (v.IsSilent)
        {
            return;
        }

        Raylib.StopSound(v.Alias);
        _spareAliases[v.Path].Push(v.Alias);
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var v))
        {
            return false;
        }

        return _silent.IsPlaying(v.Timing);
    }

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var v) && !v.IsSilent)
        {
            Raylib.SetSoundVolume(v.Alias, volume);
        }
    }

    /// <inheritdoc />
    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (!_voices.TryGetValue(voice.Id, out var v))
        {
            return;
        }

        _silent.SetPitch(v.Timing, pitch);
        if (!v.IsSilent)
        {
            Raylib.SetSoundPitch(v.Alias, pitch);
        }
    }

    /// <inheritdoc />
    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (!_voices.TryGetValue(voice.Id, out var v))
        {
            return;
        }

        _silent.SetLoop(v.Timing, loop);
        if (v.IsSilent)
        {
            return;
        }

        MarkIfPlayedOut(v);
        v.Loop = loop;
    }

    /// <inheritdoc />
    public void PauseAll()
    {
        if (_paused)
        {
            return;
        }

        foreach (var v in _voices.Values)
        {
            if (v.IsSilent)
            {
                continue;
            }

            MarkIfPlayedOut(v);
            if (v.Live)
            {
                Raylib.PauseSound(v.Alias);
            }
        }

        _paused = true;
        _silent.PauseAll();
    }

    /// <inheritdoc />
    public void ResumeAll()
    {
        if (!_paused)
        {
            return;
        }

        _paused = false;
        foreach (var v in _voices.Values)
        {
            if (!v.IsSilent && v.Live)
            {
                Raylib.ResumeSound(v.Alias);
            }
        }

        _silent.ResumeAll();
    }

    /// <inheritdoc />
    public void Update()
    {
        if (_paused)
        {
            return;
        }

        foreach (var v in _voices.Values)
        {
            if (!v.IsSilent && v.Live && v.Loop && !Raylib.IsSoundPlaying(v.Alias) && _silent.IsPlaying(v.Timing))
            {
                Raylib.PlaySound(v.Alias);
            }
        }
    }

    /// <summary>Stops every voice, unloads every sound and closes the audio device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var v in _voices.Values)
        {
            if (!v.IsSilent)
            {
                Raylib.StopSound(v.Alias);
                Raylib.UnloadSoundAlias(v.Alias);
            }
        }

        foreach (var spares in _spareAliases.Values)
        {
            foreach (var alias in spares)
            {
                Raylib.UnloadSoundAlias(alias);
            }
        }

        foreach (var sound in _sounds.Values)
        {
            if (sound is { } loaded)
            {
                Raylib.UnloadSound(loaded);
            }
        }

        _voices.Clear();
        _spareAliases.Clear();
        _sounds.Clear();
        _silent.Dispose();
        Raylib.CloseAudioDevice();
    }

    private void MarkIfPlayedOut(DeviceVoice v)
    {
        if (!_paused && v.Live && !v.Loop && !Raylib.IsSoundPlaying(v.Alias))
        {
            v.Live = false;
        }
    }

    private Sound? SoundFor(AudioClip clip, string path)
    {
        if (clip.IsSilent)
        {
            return null;
        }

        if (_sounds.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var loaded = Raylib.LoadSound(path);
        Sound? sound = loaded;
        if (!Raylib.IsSoundValid(loaded))
        {
            _log.Warning($"AUDIO: the sound device cannot play {path}; it stays silent.");
            sound = null;
        }

        _sounds[path] = sound;
        _spareAliases[path] = new Stack<Sound>();
        return sound;
    }

    private Sound TakeAlias(string path, Sound sound) => _spareAliases[path].TryPop(out var alias) ? alias : Raylib.LoadSoundAlias(sound);
}
