using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests.BadInput;

/// <summary>
/// One kind of bad file or argument: how to make it in a fresh test folder (returning the arguments of the run), the
/// exit status the run must end with, and the words that one line of its output or log must hold together (the file,
/// and the key or line where there is one).
/// </summary>
public sealed record BadInputCase(string Name, Func<BadInputFolder, string[]> Arrange, int ExitCode, params string[] Told)
{
    /// <summary>
    /// Whether a run that goes on must reach the main scene. Not so for a bad ads.json: the default profile it falls
    /// back to fills, and its start-up ad stays over the loading screen until someone closes it.
    /// </summary>
    public bool ReachesMainScene { get; init; } = true;

    public override string ToString() => Name;
}
