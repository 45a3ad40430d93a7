namespace MonsterPrank.Engine.Routines;

/// <summary>Yielded by a routine: resume in the last step of the frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>One shared instance; the wait has no state.</summary>
    public static WaitEndOfFrame Instance { get; } = new();
}
