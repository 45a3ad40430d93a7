namespace MonsterPrank.Engine.Audio;

/// <summary>One sound started on an audio backend, by the number the backend gave it; the default value is no voice.</summary>
/// <param name="Id">The backend's number for the voice; 0 is none.</param>
public readonly record struct AudioVoice(int Id)
{
    /// <summary>True for the default value, which names no voice.</summary>
    public bool IsNone => Id == 0;
}
