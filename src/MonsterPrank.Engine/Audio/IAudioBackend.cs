namespace MonsterPrank.Engine.Audio;

/// <summary>
/// The sound output that the engine's audio system drives: voices that play clips, pause and resume of them all,
/// and the master volume. Called on the main thread only. A voice is playing from its start until it is stopped
/// or, unless it loops, until its clip has played out; a voice held by <see cref="PauseAll"/> still counts as
/// playing here (the audio system decides what a paused app reports).
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>The volume every voice is multiplied by, 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts <paramref name="clip"/> from its beginning; while all voices are paused it starts paused.</summary>
    AudioVoice Start(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice and frees what it holds; an unknown or already stopped voice is ignored.</summary>
    void Stop(AudioVoice voice);

    /// <summary>True while the voice has neither been stopped nor played out.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Sets the volume (0 to 1) of a live voice.</summary>
    void SetVolume(AudioVoice voice, float volume);

    /// <summary>Sets the pitch of a live voice; it also sets the speed, so the rest of the clip lasts longer or shorter.</summary>
    void SetPitch(AudioVoice voice, float pitch);

    /// <summary>Sets whether a live voice repeats; switching it off lets the current pass finish.</summary>
    void SetLoop(AudioVoice voice, bool loop);

    /// <summary>Holds every voice where it is (the app went to the background).</summary>
    void PauseAll();

    /// <summary>Lets every held voice go on from where it was.</summary>
    void ResumeAll();

    /// <summary>Runs once a frame on the main thread: the backend's own upkeep, such as restarting loops.</summary>
    void Update();
}
