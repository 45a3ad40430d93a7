/*
 * Tests the endless breathing animation that ButtonIdle runs on its object's scale. The
 * constructor attaches the component to a picture in a WidgetHost, and the tests advance time and
 * sample the X scale. They cover the normal cycle, disabling and enabling, and completion of the
 * tween from outside.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Tweens;

namespace MonsterPrank.Game.Tests.Widgets;

public sealed class ButtonIdleTests : IDisposable
{
    private readonly WidgetHost _ui = new();
    private readonly ButtonIdle _idle;

    public ButtonIdleTests()
    {
        _idle = _ui.Picture("Play", new Vector2(540, 960), new Vector2(400, 120)).ScreenObject.AddComponent<ButtonIdle>();
    }

    public void Dispose() => _ui.Dispose();

    private Transform Transform => _idle.ScreenObject.Transform;

    [Fact]
    public void With_defaults_it_grows_to_1_1_in_half_a_second_and_shrinks_back_in_another_for_ever()
    {
        var seen = new List<float>();
        // The samples fall at 0.25, 0.5, 1, 10 and 10.25 seconds. One cycle lasts a second, so 10
        // is at rest again and 10.25 repeats the first value.
        foreach (var seconds in new[] { 0.25, 0.25, 0.5, 9, 0.25 })
        {
            _ui.Seconds(seconds);
            seen.Add(Transform.LocalScale.X);
        }

        Assert.Equal([1.05f, 1.1f, 1f, 1f, 1.05f], seen, new FloatComparer(1e-3f));
        Assert.True(Tweening.IsTweening(Transform));
    }

    [Fact]
    public void Disabling_snaps_the_scale_back_to_1_and_enabling_starts_the_breathing_again_from_rest()
    {
        _ui.Seconds(0.35);
        // The growth is linear: 0.35 of 0.5 seconds is 70 percent of 0.1, giving 1.07.
        Assert.Equal(1.07f, Transform.LocalScale.X, 1e-3f);

        _idle.Enabled = false;
        Assert.Equal(Vector3.One, Transform.LocalScale);
        _ui.Seconds(1);
        Assert.Equal(Vector3.One, Transform.LocalScale);
        Assert.False(Tweening.IsTweening(Transform));

        _idle.Enabled = true;
        _ui.Seconds(0.25);
        Assert.Equal(1.05f, Transform.LocalScale.X, 1e-3f);
    }

    [Fact]
    public void Completing_the_breathing_from_outside_runs_the_chained_return_to_rest()
    {
        _ui.Seconds(0.25);

        // Completing jumps to the peak of 1.1 and starts the chained half-second shrink, which
        // ends at rest without a new cycle.
        Tweening.Kill(Transform, complete: true);
        Assert.Equal(1.1f, Transform.LocalScale.X, 1e-3f);
        _ui.Seconds(0.25);
        Assert.Equal(1.05f, Transform.LocalScale.X, 1e-3f);
        _ui.Seconds(0.25);

        Assert.Equal(Vector3.One, Transform.LocalScale);
        Assert.False(Tweening.IsTweening(Transform));
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
