using MonsterPrank.Engine.Routines;

namespace MonsterPrank.Engine.Async;

/// <summary>The awaits of awaitable routines; each resumes on the main loop.</summary>
public static class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static WaitAwaiter NextFrame() => new(WaitKind.NextFrame, 0, null);

    /// <summary>Resume after <paramref name="seconds"/> of game time (held while the time scale is 0).</summary>
    public static WaitAwaiter Seconds(float seconds) => new(WaitKind.GameSeconds, seconds, null);

    /// <summary>Resume after <paramref name="seconds"/> of real time.</summary>
    public static WaitAwaiter RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resume on the first later frame on which <paramref name="condition"/> holds.</summary>
    public static WaitAwaiter Until(Func<bool> condition) => new(WaitKind.Condition, 0, condition);

    /// <summary>Resume in the last step of the frame.</summary>
    public static WaitAwaiter EndOfFrame() => new(WaitKind.EndOfFrame, 0, null);
}
