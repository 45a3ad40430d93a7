using System.Text.RegularExpressions;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Core;

/// <summary>Fire-and-forget timing helpers, the vibration hook and the name normaliser.</summary>
public sealed partial class Util : Component
{
    /// <summary>Runs <paramref name="action"/> after <paramref name="time"/> seconds of game time, on the main loop.</summary>
    public static void Delay(float time, Action? action) => _ = DelayRoutine(time, action);

    /// <summary>Runs <paramref name="action"/> in the last step of the current frame.</summary>
    public static void ActivateLastFrame(Action? action) => _ = LastFrameRoutine(action);

    /// <summary>Runs <paramref name="action"/> at once; the play screen passes its haptic pulse.</summary>
    public static void Vibrate(Action? action) => action?.Invoke();

    /// <summary>Removes every whitespace character from <paramref name="objectName"/>.</summary>
    public static string RemoveSpace(string objectName) => Whitespace().Replace(objectName.Trim(), "");

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    private static async Awaitable DelayRoutine(float time, Action? action)
    {
        await Wait.Seconds(time);
        action?.Invoke();
    }

    private static async Awaitable LastFrameRoutine(Action? action)
    {
        await Wait.EndOfFrame();
        action?.Invoke();
    }
}
