namespace MonsterPrank.Desktop.Tests.Architecture;

/// <summary>The repository this test run was built from, found by walking up from the test's output folder.</summary>
public static class SourceTree
{
    /// <summary>The folder that holds the solution file.</summary>
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "MonsterPrank.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No MonsterPrank.sln above {AppContext.BaseDirectory}.");
    }
}
