using System.Globalization;
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Monkey.Monkey;

/// <summary>
/// Picks the monkey's next move from its seed and what is on the screen: taps anywhere and on the controls that are
/// up, drags, wheel turns, the back key and the other keys, trips to the background, network loss, shakes, and short
/// and long waits. Each move is a few lines of an input script and ends with a wait, so a saved script replays the
/// same moves at the same times.
/// </summary>
internal sealed class MonkeyMoves
{
    private static readonly string[] _otherKeys = ["space", "pageup", "pagedown", "plus", "minus"];

    private readonly Random _random;
    private readonly HeadlessHost _host;
    private readonly AppProbe _probe;
    private bool _offline;

    public MonkeyMoves(int seed, HeadlessHost host, AppProbe probe)
    {
        _random = new Random(seed);
        _host = host;
        _probe = probe;
    }

    /// <summary>The lines of the next move, its closing wait last.</summary>
    public string[] Next()
    {
        if (_probe.InBackground)
        {
            return _random.NextDouble() < 0.5 ? ["resume", ShortWait()] : [LongWait()];
        }

        // A person who asked for a rewarded video mostly sits it out, so that monsters get unlocked.
        if (_probe.RewardedVideoPlaying && _random.NextDouble() < 0.95)
        {
            return [LongWait()];
        }

        // Network loss is a stretch of some seconds, not half of the run.
        if (_offline && _random.NextDouble() < 0.2)
        {
            return [NetworkSwitch(), ShortWait()];
        }

        var roll = _random.NextDouble();
        return roll switch
        {
            < 0.34 => [ControlTap(), ShortWait()],
            < 0.46 => [Tap(RandomPoint()), ShortWait()],
            < 0.55 => ["key escape", ShortWait()],
            < 0.60 => ["key " + _otherKeys[_random.Next(_otherKeys.Length)], ShortWait()],
            < 0.65 => [Drag(), ShortWait()],
            < 0.69 => [Scroll(), ShortWait()],
            < 0.72 => ["pause", ShortWait()],
            < 0.75 => [NetworkSwitch(), ShortWait()],
            < 0.78 => ["shake", ShortWait()],
            < 0.97 => [ShortWait()],
            _ => [LongWait()],
        };
    }

    private static string Number(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    // Script points are written as a screenshot is read: y down from the top edge.
    private static string Point(Vector2 screen) =>
        Number(Math.Clamp(screen.X, 0, Screen.Width)) + " " + Number(Math.Clamp(Screen.Height - screen.Y, 0, Screen.Height));

    private static string Tap(Vector2 screen) => "tap " + Point(screen);

    private string ShortWait() => "wait " + Number(_random.NextDouble() < 0.3 ? 0 : 0.02 + (_random.NextDouble() * 0.4));

    private string LongWait() => "wait " + Number(1 + (_random.NextDouble() * 9));

    private Vector2 RandomPoint() => new((float)(_random.NextDouble() * Screen.Width), (float)(_random.NextDouble() * Screen.Height));

    private string Drag() =>
        "drag " + Point(RandomPoint()) + " " + Point(RandomPoint()) + " " + Number(0.05 + (_random.NextDouble() * 0.5));

    private string Scroll()
    {
        var turns = _random.Next(1, 4) * (_random.Next(2) == 0 ? -1 : 1);
        return "scroll " + turns.ToString(CultureInfo.InvariantCulture);
    }

    private string NetworkSwitch()
    {
        _offline = !_offline;
        return _offline ? "offline" : "online";
    }

    // An open full-screen ad is mostly closed by its control, as a person would; otherwise a control that is up.
    private string ControlTap()
    {
        if (_probe.FullScreenAd is not null && _random.NextDouble() < 0.7)
        {
            return Tap(AdOverlay.CloseControlPosition);
        }

        var controls = Controls();
        return controls.Count == 0 ? Tap(RandomPoint()) : Tap(controls[_random.Next(controls.Count)]);
    }

    private List<Vector2> Controls()
    {
        var points = new List<Vector2>();
        Span<Vector2> corners = stackalloc Vector2[4];
        var scenes = _host.Engine.Scenes;
        foreach (var root in (scenes.Active?.Roots ?? []).Concat(scenes.Kept.Roots))
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var control in root.GetComponentsInChildren<Selectable>())
            {
                if (control.IsInteractable() && control.ScreenObject.GetComponent<RectTransform>() is { } rect)
                {
                    rect.GetWorldCorners(corners);
                    points.Add((corners[0] + corners[2]) / 2);
                }
            }
        }

        return points;
    }
}
