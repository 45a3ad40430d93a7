/*
 * Checks how the data folder is opened, how it resolves paths inside itself, and where it lies by
 * default. Open either takes the folder's lock, throws when another holder has it, or gives back a
 * folder that isn't writable along with a warning. The tests of ResolveDefault pass in their own
 * variable lookup and system kind, so one machine can check the rules of several systems without
 * touching its real environment.
 */
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly LogCapture _log = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Open_creates_the_folder_and_its_lock_file()
    {
        // None of the three levels exists yet, so Open has to create the parents as well.
        var path = _temp.Combine("a", "b", "data");

        using var folder = DataFolder.Open(path, _log.Log);

        Assert.True(folder.IsWritable);
        Assert.Equal(path, folder.Path);
        Assert.True(File.Exists(Path.Combine(path, DataFolder.LockFileName)));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_second_open_of_the_same_folder_is_refused_until_the_first_is_disposed()
    {
        var path = _temp.Combine("data");
        var first = DataFolder.Open(path, _log.Log);

        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(path, _log.Log));
        // The same folder spelled another way is refused too, and the exception carries the path
        // without the \"/./\".
        var refusedAgain = Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(path + "/./", _log.Log));

        Assert.Equal($"Another copy of Monster Prank is already running on the data folder {path}.", refused.Message);
        Assert.Equal(path, refusedAgain.FolderPath);
        Assert.Empty(_log.Entries);

        first.Dispose();
        using var second = DataFolder.Open(path, _log.Log);
        Assert.True(second.IsWritable);
    }

    [Theory]
    [InlineData("under a regular file")]
    [InlineData("is a regular file")]
    public void A_folder_that_cannot_be_written_gives_one_warning_and_is_not_writable(string where)
    {
        var file = _temp.Combine("file");
        File.WriteAllText(file, "");
        // Either the path itself is a file, or its parent is one, so the folder can't be created
        // in either case.
        var path = where == "is a regular file" ? file : Path.Combine(file, "data");

        using var folder = DataFolder.Open(path, _log.Log);
        // The second open isn't refused as in use, as it would be for a writable folder; it gives
        // its own warning, which makes two.
        using var again = DataFolder.Open(path, _log.Log);

        Assert.False(folder.IsWritable);
        Assert.Equal(path, folder.Path);
        // Paths can still be asked for, so callers needn't check IsWritable first.
        Assert.Equal(Path.Combine(path, "prefs.json"), folder.PathOf("prefs.json"));
        Assert.Equal(2, _log.Warnings.Count);
        var warning = _log.Warnings[0];
        Assert.StartsWith($"Data folder {path} cannot be written (", warning, StringComparison.Ordinal);
        Assert.EndsWith("); settings and logs will not be kept.", warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("prefs.json", "prefs.json")]
    [InlineData("analytics/events.jsonl", "analytics/events.jsonl")]
    [InlineData("a/../remote-config.json", "remote-config.json")]
    [InlineData("..hidden", "..hidden")]
    [InlineData("", "")]
    public void PathOf_combines_paths_inside_the_folder(string relative, string expected)
    {
        using var folder = DataFolder.Open(_temp.Combine("data"), _log.Log);

        // \"a/..\" cancels out, \"..hidden\" is an ordinary name in spite of its dots, and an
        // empty path leaves the folder's path with nothing added.
        Assert.Equal(Path.Combine(folder.Path, expected), folder.PathOf(relative));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../prefs.json")]
    [InlineData("a/../../prefs.json")]
    [InlineData("../data-other/prefs.json")]
    [InlineData("/etc/passwd")]
    public void PathOf_refuses_paths_that_leave_the_folder(string relative)
    {
        using var folder = DataFolder.Open(_temp.Combine("data"), _log.Log);

        // The path is judged after its dots are resolved: \"a/../../prefs.json\" starts inside but
        // ends outside. \"../data-other\" begins with the same letters as the folder \"data\", so
        // comparing text without a separator would let it through.
        Assert.Throws<ArgumentException>(() => folder.PathOf(relative));
    }

    [Theory]
    [InlineData("/xdg", "/home/u", "/xdg/monster-prank")]
    [InlineData("", "/home/u", "/home/u/.local/share/monster-prank")]
    [InlineData(null, "/home/u", "/home/u/.local/share/monster-prank")]
    [InlineData("relative/data", "/home/u", "/home/u/.local/share/monster-prank")]
    public void ResolveDefault_prefers_XDG_DATA_HOME_then_HOME(string? xdgDataHome, string? home, string expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        // XDG_DATA_HOME counts only when it is an absolute path; null, empty and relative values
        // all fall back to .local/share under HOME.
        Assert.Equal(expected, DataFolder.ResolveDefault(name => variables.GetValueOrDefault(name), OperatingSystemKind.Linux));
    }

    [Fact]
    public void ResolveDefault_follows_each_systems_convention_for_application_data()
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/xdg", ["HOME"] = "/Users/u", ["APPDATA"] = @"C:\Users\u\AppData\Roaming" };
        string? Read(string name) => variables.GetValueOrDefault(name);

        // Path.Combine joins with the separator of the machine that runs the test, so the expected
        // value is built the same way instead of being written out.
        Assert.Equal(Path.Combine(@"C:\Users\u\AppData\Roaming", "monster-prank"), DataFolder.ResolveDefault(Read, OperatingSystemKind.Windows));
        // XDG_DATA_HOME is set here too, but macOS goes by HOME.
        Assert.Equal(Path.Combine("/Users/u", "Library", "Application Support", "monster-prank"), DataFolder.ResolveDefault(Read, OperatingSystemKind.MacOS));
        // Without APPDATA, the folder the system itself reports is used.
        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "monster-prank"), DataFolder.ResolveDefault(_ => null, OperatingSystemKind.Windows));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void ResolveDefault_without_HOME_uses_the_user_profile_folder(string? home)
    {
        // An empty HOME is treated like a missing one, which keeps the result from becoming a
        // relative path.
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "monster-prank");

        Assert.Equal(expected, DataFolder.ResolveDefault(name => name == "HOME" ? home : null, OperatingSystemKind.Linux));
    }
}
