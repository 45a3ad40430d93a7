/*
 * Exercises SettingsStore through its whole cycle: open, change in memory, flush to a JSON file
 * and open again. Setters and deletes take effect in memory at once and mark the store dirty, and
 * Flush is what writes the file and clears that mark. Most checks therefore open a second store on
 * the same path to see what really reached the disk. LogCapture stands by to show that normal use
 * logs nothing and that a failing write does.
 */
using System.Text;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Values that a careless text format would lose: negative zero, the smallest and largest
    /// magnitudes, fractions with no exact decimal form, and the three that JSON numbers cannot
    /// express.
    /// </summary>
    private static readonly float[] _floats =
    [
        0f, -0f, 0.1f, 1f / 3f, -2.5e-7f, float.Epsilon, float.MaxValue, float.MinValue,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string PrefsPath => _folder.Combine("prefs.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_of_every_type_survive_a_flush_and_reopen_exactly()
    {
        var store = SettingsStore.Open(PrefsPath, _log.Log);
        int[] ints = [0, 1, -1, int.MinValue, int.MaxValue];
        // Covers the empty string, characters outside ASCII including a surrogate pair, characters
        // that JSON must escape, and a long text.
        string[] texts = ["", "plain", "Grüße, 👾 ключ", "line\nbreak \"quoted\" \\ back\tslash", new string('x', 10_000)];
        for (var i = 0; i < ints.Length; i++)
        {
            store.SetInt($"int{i}", ints[i]);
        }

        for (var i = 0; i < _floats.Length; i++)
        {
            store.SetFloat($"float{i}", _floats[i]);
        }

        for (var i = 0; i < texts.Length; i++)
        {
            store.SetString($"text{i}", texts[i]);
        }

        store.SetInt("", 42);
        store.SetString("key with spaces and ключ", "odd key");
        store.Flush();

        var reopened = SettingsStore.Open(PrefsPath, _log.Log);

        for (var i = 0; i < ints.Length; i++)
        {
            // The default 12345 is not among the stored values, so an entry lost on the way shows
            // up as a mismatch instead of passing as 0.
            Assert.Equal(ints[i], reopened.GetInt($"int{i}", 12345));
        }

        for (var i = 0; i < _floats.Length; i++)
        {
            // Compared by bits because 0f and -0f count as equal as floats, which would hide a
            // lost sign.
            Assert.Equal(BitConverter.SingleToInt32Bits(_floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"float{i}", 12345f)));
        }

        for (var i = 0; i < texts.Length; i++)
        {
            Assert.Equal(texts[i], reopened.GetString($"text{i}", "missing"));
        }

        Assert.Equal(42, reopened.GetInt(""));
        Assert.Equal("odd key", reopened.GetString("key with spaces and ключ"));
        // Loading fills the store without counting as a change.
        Assert.False(reopened.IsDirty);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void The_file_holds_each_entry_with_its_type()
    {
        var store = SettingsStore.Open(PrefsPath, _log.Log);
        store.SetInt("FirstTimePlay", 1);
        store.SetFloat("x", 0.5f);
        store.SetString("TimeToShowAds", "later");
        store.Flush();

        // Parsed with a plain JSON reader rather than the store, so a change to the file format
        // fails here even if the store could still read its own output.
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(PrefsPath));
        var root = document.RootElement;
        Assert.Equal("int", root.GetProperty("FirstTimePlay").GetProperty("type").GetString());
        Assert.Equal(1, root.GetProperty("FirstTimePlay").GetProperty("value").GetInt32());
        Assert.Equal("float", root.GetProperty("x").GetProperty("type").GetString());
        Assert.Equal(0.5f, root.GetProperty("x").GetProperty("value").GetSingle());
        Assert.Equal("string", root.GetProperty("TimeToShowAds").GetProperty("type").GetString());
        Assert.Equal("later", root.GetProperty("TimeToShowAds").GetProperty("value").GetString());
    }

    [Fact]
    public void A_file_written_by_hand_with_a_byte_order_mark_is_read()
    {
        // The encoding writes the bytes EF BB BF before the JSON, and the store must skip them
        // rather than treat the file as damaged.
        File.WriteAllText(PrefsPath, """{"FirstTimePlay": {"type": "int", "value": 1}}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = SettingsStore.Open(PrefsPath, _log.Log);

        Assert.Equal(1, store.GetInt("FirstTimePlay"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Reading_a_key_as_another_type_gives_the_default_before_and_after_a_reopen()
    {
        var store = SettingsStore.Open(PrefsPath, _log.Log);
        store.SetInt("i", 5);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "text");
        store.Flush();

        // The same checks run on the live store and on one loaded from disk, so the type of an
        // entry has to survive the file too.
        foreach (var view in new[] { store, SettingsStore.Open(PrefsPath, _log.Log) })
        {
            // Types are not converted: the stored int 5 read as a float gives the default 9, not
            // 5.
            Assert.Equal(9f, view.GetFloat("i", 9f));
            Assert.Equal("d", view.GetString("i", "d"));
            Assert.Equal(7, view.GetInt("f", 7));
            Assert.Equal("d", view.GetString("f", "d"));
            Assert.Equal(7, view.GetInt("s", 7));
            Assert.Equal(9f, view.GetFloat("s", 9f));
            Assert.Equal(0, view.GetInt("missing"));
            Assert.Equal(0f, view.GetFloat("missing"));
            Assert.Equal("", view.GetString("missing"));
            // HasKey looks at the key alone, so it is true even where a getter of another type
            // would fall back to its default.
            Assert.True(view.HasKey("i"));
            Assert.False(view.HasKey("missing"));
        }
    }

    [Fact]
    public void Storing_a_key_as_another_type_replaces_it()
    {
        var store = SettingsStore.Open(null, _log.Log);
        store.SetInt("k", 5);

        store.SetString("k", "five");

        // A key holds one value of one type; the int 5 is gone once the string is stored, so the
        // default -1 comes back.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("five", store.GetString("k"));
    }

    [Fact]
    public void Changes_are_visible_at_once_and_only_real_changes_make_the_store_dirty()
    {
        var store = SettingsStore.Open(PrefsPath, _log.Log);
        Assert.False(store.IsDirty);

        store.SetInt("a", 1);
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        // Setting the value already stored and deleting a key that does not exist change nothing,
        // so neither may cause a write.
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);

        store.SetFloat("z", 0f);
        store.Flush();
        // Under == the two zeros are equal, yet the sign has to be saved, so the store must see
        // this as a change.
        store.SetFloat("z", -0f);
        Assert.True(store.IsDirty);

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        store.Flush();
        Assert.False(SettingsStore.Open(PrefsPath, _log.Log).HasKey("a"));

        // At this point "z" is still stored, so clearing is a real change and needs a flush to
        // reach the file.
        store.DeleteAll();
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("z"));
        store.Flush();
        Assert.False(SettingsStore.Open(PrefsPath, _log.Log).HasKey("z"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Flush_leaves_only_the_settings_file_in_the_folder()
    {
        var store = SettingsStore.Open(PrefsPath, _log.Log);
        store.SetString("a", "b");

        store.Flush();

        // In particular, the .tmp file used during the write must be gone.
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void Flush_replaces_the_file_rather_than_rewriting_it_in_place()
    {
        var store = SettingsStore.Open(PrefsPath, _log.Log);
        store.SetInt("a", 1);
        store.Flush();
        var before = File.ReadAllText(PrefsPath);
        // Opened before the second flush and not yet read. FileShare.Delete lets the file be
        // replaced on Windows while this handle is open.
        using var reader = new StreamReader(new FileStream(PrefsPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

        store.SetInt("a", 2);
        store.Flush();

        // The open handle still belongs to the replaced file, so it yields the old text; a rewrite
        // in place would have shown the new value here.
        Assert.Equal(before, reader.ReadToEnd());
        Assert.Equal(2, SettingsStore.Open(PrefsPath, _log.Log).GetInt("a"));
    }

    [Fact]
    public void A_failing_write_keeps_the_old_file_warns_once_per_streak_and_retries()
    {
        var store = SettingsStore.Open(PrefsPath, _log.Log);
        store.SetInt("a", 1);
        store.Flush();
        var blocker = PrefsPath + ".tmp";
        // A directory sits where the temporary file should go, so the write fails. The folder
        // inside keeps it from being empty, so a plain delete cannot clear it away.
        Directory.CreateDirectory(Path.Combine(blocker, "inside"));

        store.SetInt("a", 2);
        store.Flush();
        store.SetInt("a", 3);
        store.Flush();

        // The two failed flushes leave the change pending and the file at 1, and together they log
        // a single warning.
        Assert.True(store.IsDirty);
        Assert.Equal(1, SettingsStore.Open(PrefsPath, _log.Log).GetInt("a"));
        var warning = Assert.Single(_log.Warnings);
        Assert.Contains(PrefsPath, warning, StringComparison.Ordinal);

        Directory.Delete(blocker, recursive: true);
        // No setter runs before this flush: the store is still dirty from the failures, which is
        // enough for it to try again and write the latest value, 3.
        store.Flush();

        Assert.False(store.IsDirty);
        Assert.Equal(3, SettingsStore.Open(PrefsPath, _log.Log).GetInt("a"));
        Assert.Single(_log.Warnings);
        // The recovery is reported as information, so the log shows that the streak of failures
        // has ended.
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Info && e.Text.Contains(PrefsPath, StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_without_a_file_works_in_memory_and_writes_nothing()
    {
        var store = SettingsStore.Open(null, _log.Log);

        store.SetString("s", "kept");
        store.Flush();

        Assert.Equal("kept", store.GetString("s"));
        // With no file there is nowhere to save to, so the flush does not clear the mark.
        Assert.True(store.IsDirty);
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
        Assert.Empty(_log.Entries);
    }
}
