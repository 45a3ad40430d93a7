namespace MonsterPrank.Engine.Audio;

/// <summary>
/// The engine's audio: owns the backend and the voices its sources have started. Each frame it frees the voices
/// that played out or whose source is gone; while the app is in the background every voice is held and no source
/// counts as playing.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly List<AudioSource> _sounding = [];
    private float _masterVolume = 1;

    internal AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
    }

    /// <summary>The backend that plays the voices.</summary>
    public IAudioBackend Backend { get; private set; }

    /// <summary>True while the app is in the background and every voice is held.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>How many voices the sources hold now.</summary>
    public int VoiceCount => _sounding.Count;

    /// <summary>The volume of all sound, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Backend.MasterVolume = _masterVolume;
        }
    }

    /// <summary>
    /// Makes <paramref name="backend"/> the output, as the host does before the first frame: voices of the old backend
    /// are stopped and the old backend disposed; the new one gets the master volume and, in the background, is paused.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, Backend))
        {
            return;
        }

        StopEverything();
        Backend.Dispose();
        Backend = backend;
        Backend.MasterVolume = _masterVolume;
        if (IsPaused)
        {
            Backend.PauseAll();
        }
    }

    /// <summary>Stops every voice and disposes the backend.</summary>
    public void Dispose()
    {
        StopEverything();
        Backend.Dispose();
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = Backend.Start(clip, volume, pitch, loop);
        _sounding.Add(source);
        return voice;
    }

    internal void Stop(AudioSource source, AudioVoice voice)
    {
        Backend.Stop(voice);
        _sounding.Remove(source);
    }

    internal bool IsPlaying(AudioVoice voice) => !IsPaused && !voice.IsNone && Backend.IsPlaying(voice);

    internal void Step()
    {
        Backend.Update();
        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            var source = _sounding[i];
            if (source.IsDestroyed || !Backend.IsPlaying(source.Voice))
            {
                Backend.Stop(source.Voice);
                source.ForgetVoice();
                _sounding.RemoveAt(i);
            }
        }
    }

    internal void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        if (paused)
        {
            Backend.PauseAll();
        }
        else
        {
            Backend.ResumeAll();
        }
    }

    private void StopEverything()
    {
        foreach (var source in _sounding)
        {
            Backend.Stop(source.Voice);
            source.ForgetVoice();
        }

        _sounding.Clear();
    }
}
