namespace MonsterPrank.Platform.Bridge;

/// <summary>Raised by the bridge for a class, constructor, method or field it does not know, or for arguments it cannot take.</summary>
public sealed class BridgeException : Exception
{
    /// <summary>Creates the exception with a default message.</summary>
    public BridgeException()
        : base("The bridge call failed.")
    {
    }

    /// <summary>Creates the exception with <paramref name="message"/>.</summary>
    public BridgeException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the exception with <paramref name="message"/> and the failure that caused it.</summary>
    public BridgeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
