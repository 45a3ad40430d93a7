using MonsterPrank.Desktop.Tests.Support;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Desktop.Tests.BadInput;

/// <summary>A test folder with the helpers the bad-input cases share: files in the data folder and a copy of the content to break.</summary>
public sealed class BadInputFolder(TestFolder folder)
{
    private static readonly string _committed = ContentFolder.Locate(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("The committed content folder is not above the test binaries.");

    public TestFolder Folder { get; } = folder;

    public string ContentDir => Path.Combine(Folder.Root, "content");

    /// <summary>The arguments of a bounded headless run on the test's data folder that reaches the main scene.</summary>
    public static string[] HeadlessRun(params string[] more) => ["--headless", "--seconds", "30", .. more];

    public string[] InData(string relativePath, byte[] bytes, params string[] more)
    {
        var path = Path.Combine(Folder.DataDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return HeadlessRun(more);
    }

    public string[] InData(string relativePath, string text, params string[] more) => InData(relativePath, System.Text.Encoding.UTF8.GetBytes(text), more);

    /// <summary>Copies the committed content, lets <paramref name="breakIt"/> spoil the copy, and runs on it.</summary>
    public string[] WithContent(Action<string> breakIt, params string[] more)
    {
        Copy(_committed, ContentDir);
        breakIt(ContentDir);
        return HeadlessRun(["--ads", "never", "--content", ContentDir, .. more]);
    }

    public string[] WithScript(string script)
    {
        var path = Path.Combine(Folder.Root, "script.txt");
        File.WriteAllText(path, script);
        return HeadlessRun("--input", path);
    }

    public string Write(string name, string text)
    {
        var path = Path.Combine(Folder.Root, name);
        File.WriteAllText(path, text);
        return path;
    }

    public static byte[] Binary(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        bytes[0] = 0;
        return bytes;
    }

    public static byte[] Huge() => System.Text.Encoding.UTF8.GetBytes("{\"k\": \"" + new string('x', 4 << 20));

    public static string CommittedFile(string relativePath) => Path.Combine(_committed, relativePath);

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
