/*
 * Stands in for a real sound device when a test wants to see the order of the engine's calls.
 * Calls that matter to that order are added to Calls as short texts, and playback state is left to
 * a SilentAudioBackend on the host's clock.
 */
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Engine.Tests.Audio;

/// <summary>A silent backend that writes down the calls the engine makes to it.</summary>
internal sealed class RecordingBackend(HostClock clock) : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new(clock);

    public List<string> Calls { get; } = [];

    public float MasterVolume
    {
        get => _inner.MasterVolume;
        set
        {
            // The value is noted as it arrives, before the inner backend sees it.
            Calls.Add($"master {value}");
            _inner.MasterVolume = value;
        }
    }

    public AudioVoice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        Calls.Add($"start {clip.Name}");
        return _inner.Start(clip, volume, pitch, loop);
    }

    public void Stop(AudioVoice voice)
    {
        Calls.Add("stop");
        _inner.Stop(voice);
    }

    /// <summary>
    /// Queries, pitch and loop are passed on without a note, so they do not show up in an expected
    /// list.
    /// </summary>
    public bool IsPlaying(AudioVoice voice) => _inner.IsPlaying(voice);

    /// <summary>
    /// Only noted, not passed on, as are Update and Dispose.
    /// </summary>
    public void SetVolume(AudioVoice voice, float volume) => Calls.Add($"volume {volume}");

    public void SetPitch(AudioVoice voice, float pitch) => _inner.SetPitch(voice, pitch);

    public void SetLoop(AudioVoice voice, bool loop) => _inner.SetLoop(voice, loop);

    public void PauseAll()
    {
        Calls.Add("pause");
        _inner.PauseAll();
    }

    public void ResumeAll()
    {
        Calls.Add("resume");
        _inner.ResumeAll();
    }

    public void Update() => Calls.Add("update");

    public void Dispose() => Calls.Add("dispose");
}
