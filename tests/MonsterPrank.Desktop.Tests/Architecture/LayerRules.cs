using System.Xml.Linq;

namespace MonsterPrank.Desktop.Tests.Architecture;

/// <summary>
/// The one-way layering of the projects under <c>src/</c>: each may reference only the layers below it, and only the
/// desktop project may use the window library.
/// </summary>
public static class LayerRules
{
    /// <summary>The projects from the bottom layer up.</summary>
    public static readonly IReadOnlyList<string> Layers =
        ["MonsterPrank.Engine", "MonsterPrank.Platform", "MonsterPrank.Game", "MonsterPrank.Desktop"];

    private const string WindowLibraryPackage = "Raylib-cs";
    private const string WindowLibraryNamespace = "Raylib_cs";
    private const string WindowProject = "MonsterPrank.Desktop";

    /// <summary>What a project file breaks, one line a broken rule; empty when it keeps them all.</summary>
    public static IReadOnlyList<string> CheckProjectFile(string project, string projectFileText)
    {
        var problems = new List<string>();
        var level = LevelOf(project);
        var items = XDocument.Parse(projectFileText).Descendants();
        foreach (var reference in items.Where(e => e.Name.LocalName == "ProjectReference"))
        {
            var target = Path.GetFileNameWithoutExtension(reference.Attribute("Include")?.Value ?? string.Empty);
            var targetLevel = Layers.ToList().IndexOf(target);
            if (targetLevel < 0 || targetLevel >= level)
            {
                problems.Add($"{project} references {target}, which is not a layer below it");
            }
        }

        if (project != WindowProject && items.Any(e => e.Name.LocalName == "PackageReference"
                && string.Equals(e.Attribute("Include")?.Value, WindowLibraryPackage, StringComparison.OrdinalIgnoreCase)))
        {
            problems.Add($"{project} references {WindowLibraryPackage}, which only {WindowProject} may use");
        }

        return problems;
    }

    /// <summary>What a source file breaks: outside the desktop project, no use of the window library's namespace.</summary>
    public static IReadOnlyList<string> CheckSourceFile(string project, string path, string sourceText) =>
        project != WindowProject && sourceText.Contains(WindowLibraryNamespace, StringComparison.Ordinal)
            ? [$"{path} uses {WindowLibraryNamespace}, which only {WindowProject} may use"]
            : [];

    private static int LevelOf(string project)
    {
        var level = Layers.ToList().IndexOf(project);
        return level >= 0 ? level : throw new ArgumentException($"{project} is not one of the layers.", nameof(project));
    }
}
