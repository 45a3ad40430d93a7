/*
 * Turns linear progress into eased progress with one stateless formula per curve. Tween.Move
 * passes in the loop position as a fraction of the duration, or one minus that on a yoyo's way
 * back, and hands the result to ApplyProgress.
 */
namespace MonsterPrank.Engine.Tweens;

/// <summary>The curves of <see cref="Ease"/>: each maps 0 to 0 and 1 to 1.</summary>
public static class EaseFunctions
{
    /// <summary>How far the back eases pull back or overshoot.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>
    /// One more than the overshoot, so that InBack ends at 2.70158 - 1.70158 = 1.
    /// </summary>
    private const float BackCubic = BackOvershoot + 1f;
    private const float BackInOut = BackOvershoot * 1.525f;

    /// <summary>The eased progress at <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The in-out curves switch formula at 0.5, where both halves meet: InOutQuad gives 0.125
        // at 0.25 and 1 - 0.5 * 0.5 / 2 = 0.875 at 0.75. Back results can leave 0..1: InBack at
        // 0.5 is about -0.088.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square((-2f * t) + 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube((-2f * t) + 2f) / 2f),
            Ease.InBack => (BackCubic * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1f + (BackCubic * Cube(t - 1f)) + (BackOvershoot * Square(t - 1f)),
            Ease.InOutBack => t < 0.5f
                ? Square(2f * t) * ((((BackInOut + 1f) * 2f) * t) - BackInOut) / 2f
                : ((Square((2f * t) - 2f) * (((BackInOut + 1f) * ((t * 2f) - 2f)) + BackInOut)) + 2f) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
