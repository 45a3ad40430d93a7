namespace MonsterPrank.Platform.Analytics;

/// <summary>Raised by the analytics service when it cannot take a request, such as an event sent before collection is enabled.</summary>
public sealed class AnalyticsException : Exception
{
    /// <summary>Creates the exception with a default message.</summary>
    public AnalyticsException()
        : base("The analytics service refused the request.")
    {
    }

    /// <summary>Creates the exception with <paramref name="message"/>.</summary>
    public AnalyticsException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the exception with <paramref name="message"/> and the failure that caused it.</summary>
    public AnalyticsException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
