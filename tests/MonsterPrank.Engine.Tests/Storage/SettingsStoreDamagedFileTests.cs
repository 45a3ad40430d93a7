/*
 * Opens a SettingsStore on files it cannot use and checks what happens to the file, the log and
 * the store. Unusable content is moved to a .bad name with a timestamp, one warning is logged and
 * the store starts empty. A path that cannot be read at all is left in place and the store works
 * in memory. LogCapture gathers the entries, and a fixed clock makes the .bad name predictable.
 */
using System.Text;
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Engine.Tests.Storage;

public sealed class SettingsStoreDamagedFileTests : IDisposable
{
    private static readonly DateTime _now = new(2026, 12, 22, 10, 11, 12, DateTimeKind.Local);

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string PrefsPath => _folder.Combine("prefs.json");

    /// <summary>
    /// Must match _now written as yyyyMMdd-HHmmss; changing one without the other breaks the tests
    /// that look for the moved file.
    /// </summary>
    private string BadPath => PrefsPath + ".bad-20261222-101112";

    /// <summary>
    /// Each row pairs a label, shown when the file was not moved, with the raw bytes of the file.
    /// The rows run from broken JSON, through a wrong root or entry shape, to values that do not
    /// fit their type: 3000000000 is above int.MaxValue (2147483647) and 1e39 is above
    /// float.MaxValue (about 3.4e38). Bytes rather than text are needed for the malformed UTF-8
    /// row, where a lone 0xFF sits inside a string.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not JSON", Text("settings go here") },
        { "empty", [] },
        { "cut short", Text("""{"a": {"type": "int", "value": 1""") },
        { "an array", Text("[1, 2]") },
        { "null", Text("null") },
        { "entry not an object", Text("""{"a": 5}""") },
        { "entry without a type", Text("""{"a": {"value": 1}}""") },
        { "entry without a value", Text("""{"a": {"type": "int"}}""") },
        { "type that is not text", Text("""{"a": {"type": 1, "value": 1}}""") },
        { "unknown type", Text("""{"a": {"type": "bool", "value": true}}""") },
        { "int with a fraction", Text("""{"a": {"type": "int", "value": 1.5}}""") },
        { "int too large", Text("""{"a": {"type": "int", "value": 3000000000}}""") },
        { "int as text", Text("""{"a": {"type": "int", "value": "1"}}""") },
        { "float as other text", Text("""{"a": {"type": "float", "value": "fast"}}""") },
        { "float as a number in text", Text("""{"a": {"type": "float", "value": "1.5"}}""") },
        { "float as another spelling of NaN", Text("""{"a": {"type": "float", "value": "nan"}}""") },
        { "float as the infinity sign", Text("""{"a": {"type": "float", "value": "∞"}}""") },
        { "float too large", Text("""{"a": {"type": "float", "value": 1e39}}""") },
        { "string as a number", Text("""{"a": {"type": "string", "value": 3}}""") },
        { "good entry then a bad one", Text("""{"ok": {"type": "int", "value": 1}, "a": {"type": "int", "value": null}}""") },
        { "malformed UTF-8", [.. Text("{\"a\": {\"type\": \"string\", \"value\": \""), 0xFF, .. Text("\"}}")] },
        { "lone escaped surrogate", Text("""{"a": {"type": "string", "value": "\uD800"}}""") },
    };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_one_warning_and_the_store_starts_empty(string why, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = SettingsStore.Open(PrefsPath, _log.Log, () => _now);

        var warning = Assert.Single(_log.Warnings);
        // BadPath begins with PrefsPath, so the trailing space makes sure the warning names the
        // settings file itself and not just the moved copy.
        Assert.Contains(PrefsPath + " ", warning, StringComparison.Ordinal);
        Assert.Contains(BadPath, warning, StringComparison.Ordinal);
        Assert.Single(_log.Entries);
        Assert.False(File.Exists(PrefsPath), why);
        Assert.Equal(content, File.ReadAllBytes(BadPath));
        Assert.False(store.HasKey("a"));
        // One bad entry condemns the whole file: the valid "ok" entry that precedes it in one of
        // the rows is not loaded either.
        Assert.False(store.HasKey("ok"));
        Assert.False(store.IsDirty);

        // The emptied store must still be able to save to the original path, and doing so must
        // leave the moved copy untouched.
        store.SetInt("a", 7);
        store.Flush();
        Assert.Equal(7, SettingsStore.Open(PrefsPath, _log.Log).GetInt("a"));
        Assert.Equal(content, File.ReadAllBytes(BadPath));
    }

    [Fact]
    public void A_moved_aside_file_never_replaces_an_earlier_one_from_the_same_second()
    {
        // With the plain name and -1 both taken, the search for a free name has to go on to -2.
        File.WriteAllText(BadPath, "first");
        File.WriteAllText(BadPath + "-1", "second");
        File.WriteAllText(PrefsPath, "third");

        SettingsStore.Open(PrefsPath, _log.Log, () => _now);

        Assert.Equal("first", File.ReadAllText(BadPath));
        Assert.Equal("second", File.ReadAllText(BadPath + "-1"));
        Assert.Equal("third", File.ReadAllText(BadPath + "-2"));
        Assert.Contains(BadPath + "-2", Assert.Single(_log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_alone_and_the_store_keeps_to_memory()
    {
        // A directory at the settings path makes the read itself fail, which says nothing about
        // the content, so nothing may be moved aside.
        Directory.CreateDirectory(PrefsPath);

        var store = SettingsStore.Open(PrefsPath, _log.Log, () => _now);
        store.SetInt("a", 1);
        store.Flush();

        // Checked after the flush, so the warning from opening must remain the sole one; the flush
        // adds none.
        Assert.Contains(PrefsPath, Assert.Single(_log.Warnings), StringComparison.Ordinal);
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(Directory.Exists(PrefsPath));
        // The folder holds nothing else, so neither a .bad copy nor a temporary file was made.
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(_folder.Path));
    }

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
}
