/*
 * Plays the entrance and exit of PopupEffect in 50 ms steps and checks scale, alpha, callbacks and
 * the final switching off. Activating the panel starts the entrance; Disappearance starts the
 * exit. Both wait their delay, animate, then run their callback list, and the exit finally
 * switches targetDisable off. The constructor uses linear eases, so values partway through can be
 * worked out by hand.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Game.Tests.Widgets;

public sealed class PopupEffectTests : IDisposable
{
    private readonly WidgetHost _ui = new();
    private readonly ScreenObject _panel;
    private readonly CanvasGroup _group;
    private readonly PopupEffect _effect;
    private readonly List<string> _calls = [];

    // The panel starts off, as a settings panel does; its entrance runs each time it is switched on.
    public PopupEffectTests()
    {
        _panel = _ui.Picture("Panel", new Vector2(540, 960), new Vector2(700, 500)).ScreenObject;
        // Switched off before the effect is added, so the fields below are all set by the time a
        // test activates the panel and the entrance reads them.
        _panel.SetActive(false);
        _group = _panel.AddComponent<CanvasGroup>();
        _group.Alpha = 0;
        _effect = _panel.AddComponent<PopupEffect>();
        _effect.canvasGroup = _group;
        _effect.transparentValue = 0.8f;
        _effect.duration = 0.3f;
        _effect.delay = 0.1f;
        _effect.ease = Ease.Linear;
        _effect.disDuration = 0.2f;
        _effect.disDelay = 0.1f;
        _effect.disEase = Ease.Linear;
        _effect.targetDisable = _panel;
    }

    public void Dispose() => _ui.Dispose();

    private float Scale => _panel.Transform.LocalScale.X;

    [Fact]
    public void The_entrance_waits_its_delay_grows_from_nothing_fades_to_its_value_and_then_runs_the_set_callbacks_in_order()
    {
        // The null in the middle must be skipped without stopping the entry after it.
        _effect.appearCallback = [() => _calls.Add("first"), null, () => _calls.Add("second")];

        _panel.SetActive(true);
        Assert.Equal(0f, Scale);
        _ui.Seconds(0.1);
        Assert.Equal((0f, 0f), (Scale, _group.Alpha));
        _ui.Seconds(0.15);
        // 0.25 s less the 0.1 s delay is half of the 0.3 s duration: scale 0.5, alpha 0.5 × 0.8 =
        // 0.4.
        Assert.Equal((0.5f, 0.4f), (Scale, _group.Alpha), new PairComparer());
        Assert.Empty(_calls);

        _ui.Seconds(0.15);
        Assert.Equal((1f, 0.8f), (Scale, _group.Alpha));
        Assert.Equal(["first", "second"], _calls);
    }

    [Fact]
    public void The_exit_without_callback_lists_still_switches_its_target_off_when_the_shrink_ends()
    {
        _panel.SetActive(true);
        // Longer than the 0.4 s entrance, so the exit starts from a settled panel.
        _ui.Seconds(0.5);

        _effect.Disappearance();
        _ui.Seconds(0.25);
        // The exit takes 0.1 s of delay plus 0.2 s of shrinking. At 0.25 s it still runs; the next
        // step reaches 0.3 s and ends it.
        Assert.True(_panel.ActiveSelf);
        _ui.Seconds(0.05);

        Assert.False(_panel.ActiveSelf);
        Assert.Equal((0f, 0f), (Scale, _group.Alpha));
    }

    [Fact]
    public void A_failing_exit_callback_is_logged_and_the_later_callbacks_and_the_switching_off_still_run()
    {
        // The throwing callback comes first, so "after" is recorded only if the loop survives the
        // exception.
        _effect.disappearCallback = [() => throw new InvalidOperationException("broken"), () => _calls.Add("after")];
        _panel.SetActive(true);
        _ui.Seconds(0.5);

        _effect.Disappearance();
        _ui.Seconds(0.3);

        Assert.Equal(["after"], _calls);
        Assert.False(_panel.ActiveSelf);
        Assert.Contains(_ui.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken", StringComparison.Ordinal));
    }

    private sealed class PairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Equality within a tolerance has no matching hash, so a constant keeps the rule that
        /// equal pairs have equal hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
