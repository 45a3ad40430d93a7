namespace MonsterPrank.VoiceSynth.Catalogue;

/// <summary>The catalogue, or a recipe for it, cannot be used as it is; the message says which file or name.</summary>
internal sealed class CatalogueException : Exception
{
    /// <summary>An error with its message.</summary>
    public CatalogueException(string message)
        : base(message)
    {
    }

    /// <summary>An error with its message and the fault beneath it.</summary>
    public CatalogueException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>An error with no message.</summary>
    public CatalogueException()
    {
    }
}
