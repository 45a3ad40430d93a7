namespace MonsterPrank.Engine.Routines;

/// <summary>Yielded by a routine: resume after this many seconds of game time (held while the time scale is 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>The length of the wait in game seconds.</summary>
    public float Seconds { get; } = seconds;
}
