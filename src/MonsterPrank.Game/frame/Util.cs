using System.Text.RegularExpressions;
using MonsterPrank.Engine;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI.Events;

/// <summary>
/// Fire-and-forget timing helpers, the flashlight blink, the vibration hook, the name normaliser and the
/// pointer-over-UI test. One copy in the main scene makes the flashlight controller that the blink switches.
/// </summary>
public sealed partial class Util : Component
{
    private static FlashlightController? _flashlight;

    /// <summary>Runs <paramref name="action"/> after <paramref name="time"/> seconds of game time, on the main loop.</summary>
    public static void Delay(float time, Action? action) => _ = DelayRoutine(time, action);

    /// <summary>Runs <paramref name="action"/> in the last step of the current frame.</summary>
    public static void ActivateLastFrame(Action? action) => _ = LastFrameRoutine(action);

    /// <summary>Runs <paramref name="action"/> at once; the play screen passes its haptic pulse.</summary>
    public static void Vibrate(Action? action) => action?.Invoke();

    /// <summary>
    /// Blinks the flashlight: on, <paramref name="flashTime"/> seconds of game time, off. Returns at once; any failure
    /// (no controller yet, a device that refuses) ends the blink silently.
    /// </summary>
    public static void Flashing(float flashTime) => _ = FlashRoutine(flashTime);

    /// <summary>Removes every whitespace character from <paramref name="objectName"/>.</summary>
    public static string RemoveSpace(string objectName) => Whitespace().Replace(objectName.Trim(), "");

    /// <summary>True when the pointer is over an element on the "UI" layer.</summary>
    public static bool ClickOverUI()
    {
        var engine = GameEngine.Running;
        var hits = new List<RaycastResult>();
        engine.UI.Raycast(Input.PointerPosition, hits);
        foreach (var hit in hits)
        {
            if (hit.ScreenObject.Layer == UISystem.UILayer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes the "Flashlight" object with the controller that <see cref="Flashing"/> switches.</summary>
    protected override void OnStart()
    {
        var holder = new ScreenObject("Flashlight");
        _flashlight = holder.AddComponent<FlashlightController>();
    }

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

    private static async Awaitable FlashRoutine(float flashTime)
    {
        var flashlight = _flashlight;
        if (flashlight == null)
        {
            return;
        }

        try
        {
            flashlight.TurnOn();
            await Wait.Seconds(flashTime);
            flashlight.TurnOff();
        }
        catch (Exception)
        {
            // A blink is decoration: a device that refuses the light is not worth a word.
        }
    }
}
