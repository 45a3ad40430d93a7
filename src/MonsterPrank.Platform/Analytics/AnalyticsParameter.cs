namespace MonsterPrank.Platform.Analytics;

/// <summary>One named parameter of an analytics event: a text, a whole number or a finite real number.</summary>
public sealed class AnalyticsParameter
{
    /// <summary>A parameter holding a text.</summary>
    public AnalyticsParameter(string name, string value)
        : this(name, (object)CheckText(value))
    {
    }

    /// <summary>A parameter holding a whole number.</summary>
    public AnalyticsParameter(string name, long value)
        : this(name, (object)value)
    {
    }

    /// <summary>A parameter holding a real number; it must be finite.</summary>
    public AnalyticsParameter(string name, double value)
        : this(name, (object)CheckFinite(value))
    {
    }

    private AnalyticsParameter(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Value = value;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The value: a <see cref="string"/>, a <see cref="long"/> or a <see cref="double"/>.</summary>
    public object Value { get; }

    private static string CheckText(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value;
    }

    private static double CheckFinite(double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "An analytics parameter must be a finite number.");
        }

        return value;
    }
}
