using MonsterPrank.Engine.Audio;

/// <summary>One named sound of the audio manager, with the volume, pitch and loop flag its source gets.</summary>
public sealed class Audio
{
    /// <summary>Lookup key: the clip's name with all whitespace removed.</summary>
    public string name = "";

    /// <summary>The kind of sound.</summary>
    public AudioType audioType;

    /// <summary>The sound.</summary>
    public AudioClip? clip;

    /// <summary>Volume given to the source, 0 to 1.</summary>
    public float volume = 1;

    /// <summary>Pitch given to the source, 0.1 to 3.</summary>
    public float pitch = 1;

    /// <summary>Whether the source repeats the clip.</summary>
    public bool loop;
}
