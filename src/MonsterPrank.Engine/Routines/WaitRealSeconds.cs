namespace MonsterPrank.Engine.Routines;

/// <summary>Yielded by a routine: resume after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>The length of the wait in real seconds.</summary>
    public float Seconds { get; } = seconds;
}
