using MonsterPrank.Engine.Routines;

namespace MonsterPrank.Engine.Async;

/// <summary>One await waiting on the main loop.</summary>
internal readonly record struct PendingWait(WaitKind Kind, long EligibleFrame, double Deadline, Func<bool>? Condition, Action Continuation);
