using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Tests.Storage;

namespace MonsterPrank.Engine.Tests.Resources;

/// <summary>A content folder in a temporary folder (with a sibling outside it), its log kept.</summary>
internal sealed class ContentFixture : IDisposable
{
    /// <summary>A 1 × 1 opaque PNG.</summary>
    public static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    private readonly TempFolder _temp = new();

    /// <summary>The full path of a file of the committed content folder.</summary>
    public static string Committed(string relativePath) =>
        Path.Combine(ContentFolder.Locate(AppContext.BaseDirectory)!, relativePath);

    public ContentFixture()
    {
        Root = _temp.Combine("content");
        Directory.CreateDirectory(Root);
        Content = new ContentFolder(Root, Capture.Log);
    }

    public LogCapture Capture { get; } = new();

    public string Root { get; }

    public ContentFolder Content { get; }

    /// <summary>The full path of a file next to the content folder, outside it.</summary>
    public string Outside(string name) => _temp.Combine(name);

    public string Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return full;
    }

    public void Dispose() => _temp.Dispose();
}
