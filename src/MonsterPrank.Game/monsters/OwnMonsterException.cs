/// <summary>An own monster that cannot be added or removed; the message is one line saying why.</summary>
public sealed class OwnMonsterException : Exception
{
    /// <summary>A refusal that says why.</summary>
    public OwnMonsterException(string message)
        : base(message)
    {
    }

    /// <summary>A refusal that says why, with its cause.</summary>
    public OwnMonsterException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>An empty refusal, for serialisers.</summary>
    public OwnMonsterException()
    {
    }
}
