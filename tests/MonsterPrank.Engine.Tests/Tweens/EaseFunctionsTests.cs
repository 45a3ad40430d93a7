/*
 * Checks EaseFunctions.Evaluate against known points of each curve and makes sure the Back eases
 * really overshoot.
 */
using MonsterPrank.Engine.Tweens;

namespace MonsterPrank.Engine.Tests.Tweens;

public sealed class EaseFunctionsTests
{
    /// <summary>
    /// The middles follow from the formulas at 0.5: InQuad is 0.5 squared, InCubic is 0.5 cubed,
    /// and InSine is 1 - cos(45°) = 0.29289. An Out value is 1 minus its In value, so OutBack is 1
    /// + 0.08770, and the InOut curves cross at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    public void Each_ease_starts_at_0_ends_at_1_and_has_its_known_middle(Ease ease, float middle)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(middle, EaseFunctions.Evaluate(ease, 0.5f), 1e-4f);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 1e-5f);
    }

    [Fact]
    public void Back_eases_leave_the_0_to_1_range_on_their_overshooting_side()
    {
        // Steps of 0.01 from 0 to 1 are fine enough to land near the extremes.
        var samples = Enumerable.Range(0, 101).Select(i => i / 100f).ToArray();

        Assert.True(samples.Max(t => EaseFunctions.Evaluate(Ease.OutBack, t)) > 1.05f);
        Assert.True(samples.Min(t => EaseFunctions.Evaluate(Ease.InBack, t)) < -0.05f);
        // InOutBack dips below 0 in its first half and rises above 1 in its second, so both sides
        // are checked.
        Assert.True(samples.Max(t => EaseFunctions.Evaluate(Ease.InOutBack, t)) > 1.05f);
        Assert.True(samples.Min(t => EaseFunctions.Evaluate(Ease.InOutBack, t)) < -0.05f);
    }
}
