namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>
/// A value that changes over a layer's life: breakpoints of (position from 0 to 1, value), joined by straight lines
/// and held flat before the first and after the last.
/// </summary>
internal sealed class Curve
{
    private readonly double[] _at;
    private readonly double[] _values;

    private Curve(double[] at, double[] values)
    {
        _at = at;
        _values = values;
    }

    /// <summary>The same value throughout.</summary>
    public static Curve Flat(double value) => new([0], [value]);

    /// <summary>A curve through <paramref name="points"/>, given in ascending position.</summary>
    /// <exception cref="ArgumentException">No points, or positions out of order or outside 0 to 1.</exception>
    public static Curve Through(params (double At, double Value)[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("a curve needs at least one point", nameof(points));
        }

        for (var i = 0; i < points.Length; i++)
        {
            if (points[i].At is < 0 or > 1 || (i > 0 && points[i].At < points[i - 1].At))
            {
                throw new ArgumentException("curve positions must rise from 0 to 1", nameof(points));
            }
        }

        return new Curve([.. points.Select(p => p.At)], [.. points.Select(p => p.Value)]);
    }

    /// <summary>The value at <paramref name="position"/> (0 to 1).</summary>
    public double At(double position)
    {
        if (position <= _at[0])
        {
            return _values[0];
        }

        for (var i = 1; i < _at.Length; i++)
        {
            if (position <= _at[i])
            {
                var span = _at[i] - _at[i - 1];
                var t = span <= 0 ? 1 : (position - _at[i - 1]) / span;
                return _values[i - 1] + ((_values[i] - _values[i - 1]) * t);
            }
        }

        return _values[^1];
    }
}
