namespace MonsterPrank.Engine.Routines;

/// <summary>What a routine waits for.</summary>
internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    EndOfFrame,
    Routine,
}
