/*
 * Opens a HeadlessHost on a data folder that ReadOnlyFolder has locked, changes a setting, runs
 * and quits, then checks that the change lived in memory while the disk stayed as it was.
 */
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Tests.Storage;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyDataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_read_only_folder_keeps_its_settings_readable_in_memory_and_writes_nothing()
    {
        var prefs = _temp.Combine("prefs.json");
        File.WriteAllText(prefs, """{ "volume": { "type": "int", "value": 7 }, "name": { "type": "string", "value": "Grum" } }""");
        var before = File.ReadAllBytes(prefs);
        var warnings = new List<string>();
        using (new ReadOnlyFolder(_temp.Path))
        {
            // Declared inside the outer using block, so the host is disposed before the folder
            // becomes writable again; a save attempted during disposal would still meet the
            // read-only folder.
            using var host = new HeadlessHost(new HostOptions { DataFolderPath = _temp.Path });
            host.Log.Written += e =>
            {
                if (e.Level != LogLevel.Info)
                {
                    warnings.Add(e.Text);
                }
            };

            Assert.False(host.DataFolder!.IsWritable);
            Assert.Equal(7, host.Settings.GetInt("volume"));
            Assert.Equal("Grum", host.Settings.GetString("name"));

            // Going from 7 to 9 gives the frames and the quit an unsaved change to deal with,
            // while the file must still hold 7 afterwards.
            host.Settings.SetInt("volume", 9);
            host.RunFrames(2);
            host.Quit();

            Assert.Equal(9, host.Settings.GetInt("volume"));
        }

        Assert.Equal(before, File.ReadAllBytes(prefs));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_temp.Path).Select(Path.GetFileName));
        Assert.Empty(warnings);
    }
}
