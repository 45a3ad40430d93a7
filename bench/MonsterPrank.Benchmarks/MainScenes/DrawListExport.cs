using System.Globalization;
using System.Text;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Benchmarks.MainScenes;

/// <summary>
/// Writes the draw list of the loading screen's first drawn frame and of the home grid, as the headless host builds them,
/// to two text files that the bare Raylib program replays: one command a line, tab-separated, pictures and fonts by
/// file path, positions on the reference screen (y up).
/// </summary>
public static class DrawListExport
{
    /// <summary>Writes "loading.tsv" and "grid.tsv" into <paramref name="folder"/>.</summary>
    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var shipped = GeneratedContent.Shipped();
        var pictures = Directory.GetFiles(Path.Combine(shipped, "Sprites"), "*.png", SearchOption.AllDirectories)
            .GroupBy(file => Path.GetFileNameWithoutExtension(file), StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        using var app = MainSceneApp.Start(afterFirstFrame: host =>
        {
            host.RunUntil(() => host.Engine.UI.DrawList.Count > 0, 1);
            Write(Path.Combine(folder, "loading.tsv"), host.Engine.UI.DrawList, pictures);
        });
        Write(Path.Combine(folder, "grid.tsv"), app.Host.Engine.UI.DrawList, pictures);
        Console.WriteLine($"Draw lists written to {Path.GetFullPath(folder)}");
    }

    private static void Write(string path, DrawList list, Dictionary<string, string> pictures)
    {
        var text = new StringBuilder();
        foreach (var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    var picture = c.Texture is { } texture && pictures.TryGetValue(texture.Name, out var file) ? file : "-";
                    text.AppendLine(Line("Q", picture, c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height, c.TopLeft.X, c.TopLeft.Y, c.BottomLeft.X, c.BottomLeft.Y, c.BottomRight.X, c.BottomRight.Y, c.TopRight.X, c.TopRight.Y, c.Color.R, c.Color.G, c.Color.B, c.Color.A));
                    break;
                case DrawKind.Text:
                    text.AppendLine(Line("T", c.Font?.Path ?? "-", c.FontSize, c.BottomLeft.X, c.BottomLeft.Y, c.Color.R, c.Color.G, c.Color.B, c.Color.A) + "\t" + c.Text);
                    break;
                case DrawKind.PushClip:
                    text.AppendLine(Line("C", "-", c.Clip.X, c.Clip.Y, c.Clip.Width, c.Clip.Height));
                    break;
                case DrawKind.PopClip:
                    text.AppendLine("P");
                    break;
            }
        }

        File.WriteAllText(path, text.ToString());
    }

    private static string Line(string kind, string path, params float[] values) =>
        kind + "\t" + path + "\t" + string.Join('\t', values.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));
}
