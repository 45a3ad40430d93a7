/// <summary>The kind of a sound record.</summary>
public enum AudioType
{
    /// <summary>A sound effect or a monster's voice.</summary>
    Sound = 0,

    /// <summary>Background music.</summary>
    Music = 1,
}
