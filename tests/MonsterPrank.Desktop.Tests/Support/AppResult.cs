/*
 * Carries a finished run's exit code and output to the assertions, and prints all of it as their
 * failure message.
 */
namespace MonsterPrank.Desktop.Tests.Support;

/// <summary>How a run of the executable ended.</summary>
public sealed record AppResult(int ExitCode, string Stdout, string Stderr)
{
    /// <summary>
    /// Trimming also removes the \r of a Windows line end, so blank lines never count.
    /// </summary>
    public string[] StderrLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
}
