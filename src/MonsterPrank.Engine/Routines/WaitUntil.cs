namespace MonsterPrank.Engine.Routines;

/// <summary>Yielded by a routine: resume on the first later frame on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition, checked once per frame.</summary>
    public Func<bool> Condition { get; } = condition;
}
