using MonsterPrank.Engine.Audio;

/// <summary>
/// Plays the app's sounds by name on a pool of audio sources on its own object: a sound starts on an idle pooled
/// source, or on a new one when all are busy, so the pool settles at the most sounds that ever played at once.
/// </summary>
public sealed class AudiosManager : Singleton<AudiosManager>
{
    /// <summary>Every clip of the app, as authored; what <see cref="LoadAudio"/> reads.</summary>
    public AudioClip[] clips = [];

    /// <summary>The sound records <see cref="Play(string)"/> and <see cref="Stop"/> search, prepared with <see cref="LoadAudio"/> and <see cref="SortClip"/>.</summary>
    public List<Audio> audios = [];

    /// <summary>The pool of sources; it only grows while the manager lives.</summary>
    public List<AudioSource> audioStreams = [];

    /// <summary>
    /// Starts the sound named <paramref name="soundName"/> (whitespace is ignored, letter case counts) from its beginning and
    /// gives its source and its clip's length in seconds; (none, 0) when no record has that name.
    /// </summary>
    public (AudioSource? source, float length) Play(string soundName) => Start(soundName, null);

    /// <summary>
    /// Starts the sound named <paramref name="soundName"/> at <paramref name="pitch"/>, which is also its speed, and gives
    /// its source and how long one pass lasts at that pitch (the clip's length divided by the pitch); (none, 0) when no
    /// record has that name.
    /// </summary>
    public (AudioSource? source, float length) Play(string soundName, float pitch) => Start(soundName, pitch);

    /// <summary>Takes the last pooled source that is not playing, or adds one, and gives it the record's clip, loop, volume and pitch.</summary>
    public AudioSource GetAndSetAudioSource(Audio record)
    {
        ArgumentNullException.ThrowIfNull(record);
        AudioSource? source = null;
        foreach (var pooled in audioStreams)
        {
            if (pooled != null && !pooled.IsPlaying)
            {
                source = pooled;
            }
        }

        if (source == null)
        {
            source = ScreenObject.AddComponent<AudioSource>();
            audioStreams.Add(source);
        }

        source.Clip = record.clip;
        source.Loop = record.loop;
        source.Volume = record.volume;
        source.Pitch = record.pitch;
        return source;
    }

    /// <summary>Stops every pooled source holding the clip of the record named exactly <paramref name="soundName"/>.</summary>
    public void Stop(string soundName)
    {
        var record = Find(soundName);
        if (record is null)
        {
            return;
        }

        foreach (var source in audioStreams)
        {
            if (source != null && source.Clip?.Name == record.clip?.Name)
            {
                source.Stop();
            }
        }
    }

    /// <summary>Stops every pooled source.</summary>
    public void StopAll()
    {
        foreach (var source in audioStreams)
        {
            if (source != null)
            {
                source.Stop();
            }
        }
    }

    /// <summary>Sets the pitch of every pooled source; the records keep theirs, so the next play of a record restores it.</summary>
    public void ChangePitch(float pitch)
    {
        foreach (var source in audioStreams)
        {
            if (source != null)
            {
                source.Pitch = pitch;
            }
        }
    }

    /// <summary>Rebuilds <see cref="audios"/> from <see cref="clips"/>: one plain sound record per clip, named after it without whitespace.</summary>
    public void LoadAudio()
    {
        audios = new List<Audio>(clips.Length);
        foreach (var clip in clips)
        {
            AddSound(clip);
        }
    }

    /// <summary>Adds a plain sound record for <paramref name="clip"/>, named after it without whitespace (a monster the user added).</summary>
    public void AddSound(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        audios.Add(new Audio { name = Util.RemoveSpace(clip.Name), audioType = AudioType.Sound, clip = clip });
    }

    /// <summary>Sorts <see cref="audios"/> by name, ordinal.</summary>
    public void SortClip() => audios.Sort(static (a, b) => string.CompareOrdinal(a.name, b.name));

    /// <summary>Registers the manager, then starts with an empty pool.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        audioStreams = [];
    }

    // The record's own pitch unless one is given; with one, the length is that of a pass at it.
    private (AudioSource? source, float length) Start(string soundName, float? pitch)
    {
        var record = Find(Util.RemoveSpace(soundName));
        if (record is null)
        {
            return (null, 0);
        }

        var source = GetAndSetAudioSource(record);
        if (pitch is { } wanted)
        {
            source.Pitch = wanted;
        }

        source.Play();
        var length = source.Clip?.Length ?? 0;
        return (source, pitch is null ? length : length / source.Pitch);
    }

    private Audio? Find(string name)
    {
        foreach (var record in audios)
        {
            if (record.name == name)
            {
                return record;
            }
        }

        return null;
    }
}
