using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Game.Tests.MyMonsters;

/// <summary>A silent backend that writes down each voice it starts: the clip, the pitch it was given and when, on the host clock.</summary>
internal sealed class PitchRecorder(HostClock clock) : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new(clock);

    public List<(string Clip, float Pitch, double At)> Starts { get; } = [];

    public float MasterVolume
    {
        get => _inner.MasterVolume;
        set => _inner.MasterVolume = value;
    }

    /// <summary>The starts of one clip, leaving out the buttons' clicks.</summary>
    public List<(string Clip, float Pitch, double At)> StartsOf(string clip) => [.. Starts.Where(start => start.Clip == clip)];

    public AudioVoice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        Starts.Add((clip.Name, pitch, clock.Elapsed.TotalSeconds));
        return _inner.Start(clip, volume, pitch, loop);
    }

    public void Stop(AudioVoice voice) => _inner.Stop(voice);

    public bool IsPlaying(AudioVoice voice) => _inner.IsPlaying(voice);

    public void SetVolume(AudioVoice voice, float volume) => _inner.SetVolume(voice, volume);

    public void SetPitch(AudioVoice voice, float pitch) => _inner.SetPitch(voice, pitch);

    public void SetLoop(AudioVoice voice, bool loop) => _inner.SetLoop(voice, loop);

    public void PauseAll() => _inner.PauseAll();

    public void ResumeAll() => _inner.ResumeAll();

    public void Update() => _inner.Update();

    public void Dispose() => _inner.Dispose();
}
