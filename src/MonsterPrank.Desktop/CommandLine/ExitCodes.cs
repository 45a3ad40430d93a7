namespace MonsterPrank.Desktop.CommandLine;

/// <summary>The exit status of the program.</summary>
internal static class ExitCodes
{
    /// <summary>The run ended as asked.</summary>
    public const int Success = 0;

    /// <summary>The run failed, for example because another copy holds the data folder.</summary>
    public const int Error = 1;

    /// <summary>The command line could not be used.</summary>
    public const int Usage = 2;
}
