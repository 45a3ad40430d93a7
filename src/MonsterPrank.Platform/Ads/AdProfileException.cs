namespace MonsterPrank.Platform.Ads;

/// <summary>An ad profile that cannot be used: an unknown name, a missing or unreadable file, or a value out of range.</summary>
public sealed class AdProfileException : Exception
{
    /// <summary>Creates the exception with no message.</summary>
    public AdProfileException()
    {
    }

    /// <summary>Creates the exception with <paramref name="message"/>.</summary>
    public AdProfileException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the exception with <paramref name="message"/> and the error behind it.</summary>
    public AdProfileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
