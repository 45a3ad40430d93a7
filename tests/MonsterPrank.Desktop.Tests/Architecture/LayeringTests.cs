/*
 * Holds the projects under src to the layer order in LayerRules. The first test runs both rule
 * checks over the real project and source files found through SourceTree.Root, and expects no
 * problem. The other two feed the same checks small made-up inputs that break a rule, so that the
 * empty result of the first cannot come from checks that report nothing.
 */
namespace MonsterPrank.Desktop.Tests.Architecture;

public sealed class LayeringTests
{
    [Fact]
    public void Every_project_under_src_references_only_the_layers_below_it()
    {
        var problems = new List<string>();
        foreach (var project in LayerRules.Layers)
        {
            var folder = Path.Combine(SourceTree.Root, "src", project);
            problems.AddRange(LayerRules.CheckProjectFile(project, File.ReadAllText(Path.Combine(folder, project + ".csproj"))));
            // Build output under obj also holds .cs files, which are not part of the layering, so
            // paths with an obj folder in them are skipped.
            foreach (var source in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
                         .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)))
            {
                problems.AddRange(LayerRules.CheckSourceFile(project, Path.GetRelativePath(SourceTree.Root, source), File.ReadAllText(source)));
            }
        }

        // Problems are gathered over all the layers before this assert, so one failing run lists
        // every broken rule.
        Assert.Empty(problems);
        // The loop visits only the listed layers, so a new folder under src would go unchecked;
        // this comparison fails until it is added to LayerRules.Layers. Both sides are sorted
        // because Layers runs from the bottom up.
        Assert.Equal(
            LayerRules.Layers.Order(),
            Directory.EnumerateDirectories(Path.Combine(SourceTree.Root, "src")).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// A project's own level counts as not below it, hence the row where Game references itself:
    /// level 2 against level 2. The lower-case package name shows that case is ignored.
    /// </summary>
    [Theory]
    [InlineData("MonsterPrank.Engine", "../MonsterPrank.Platform/MonsterPrank.Platform.csproj", null)]
    [InlineData("MonsterPrank.Platform", "../MonsterPrank.Game/MonsterPrank.Game.csproj", null)]
    [InlineData("MonsterPrank.Game", "../MonsterPrank.Desktop/MonsterPrank.Desktop.csproj", null)]
    [InlineData("MonsterPrank.Game", "../MonsterPrank.Game/MonsterPrank.Game.csproj", null)]
    [InlineData("MonsterPrank.Game", null, "Raylib-cs")]
    [InlineData("MonsterPrank.Engine", null, "raylib-cs")]
    public void A_reference_upwards_or_to_the_window_library_is_reported(string project, string? projectReference, string? package)
    {
        // Each row fills just one of the two parameters, so the project file has one item and can
        // break one rule only.
        var item = projectReference is not null
            ? $"<ProjectReference Include=\"{projectReference}\" />"
            : $"<PackageReference Include=\"{package}\" />";

        var problems = LayerRules.CheckProjectFile(project, $"<Project Sdk=\"Microsoft.NET.Sdk\"><ItemGroup>{item}</ItemGroup></Project>");

        Assert.Single(problems);
    }

    [Fact]
    public void The_window_library_in_code_outside_the_desktop_project_is_reported()
    {
        const string Source = "using Raylib_cs;\n";

        Assert.Single(LayerRules.CheckSourceFile("MonsterPrank.Game", "src/MonsterPrank.Game/X.cs", Source));
        Assert.Empty(LayerRules.CheckSourceFile("MonsterPrank.Desktop", "src/MonsterPrank.Desktop/X.cs", Source));
    }
}
