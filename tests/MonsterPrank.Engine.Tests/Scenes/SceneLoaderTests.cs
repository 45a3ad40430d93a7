/*
 * Checks how a scene is loaded in the background: its declared assets are read on another thread,
 * progress stops at the ready mark, and the switch to the new scene happens within a frame. The
 * constructor writes the asset files to a temporary folder, registers the scenes \"Old\" and
 * \"New\", and makes \"Old\" active, so each test starts from a running scene. Tests then start a
 * load and step the host. They follow what happened through the static probe journal, the scene
 * kept in _built and the log lines with their thread ids.
 */
using System.Diagnostics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Scenes;
using MonsterPrank.Engine.Tests.Audio;
using MonsterPrank.Engine.Tests.Storage;

namespace MonsterPrank.Engine.Tests.Scenes;

public sealed class SceneLoaderTests : IDisposable
{
    // A 1 × 1 opaque PNG.
    private static readonly byte[] _png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    /// <summary>
    /// Broken.png holds three bytes that are no picture, so each load of \"New\" also takes the
    /// path of a failed decode.
    /// </summary>
    private static readonly SceneAssets _newAssets = new()
    {
        Pictures = ["Pictures/Imp.png", "Pictures/Broken.png"],
        Sounds = ["Sounds/Roar.wav"],
        RecordFolders = ["Data/Imps"],
    };

    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The thread id is kept with each entry to tell a worker's lines from the main thread's.
    /// Entries can come from both, hence the lock around the list.
    /// </summary>
    private readonly List<(LogEntry Entry, int Thread)> _lines = [];
    private Scene? _built;

    public SceneLoaderTests()
    {
        Write("Pictures/Imp.png", _png);
        Write("Pictures/Broken.png", [1, 2, 3]);
        Directory.CreateDirectory(_folder.Combine("Sounds"));
        // 4000 frames at 8000 a second make the clip 0.5 seconds long, the length checked later.
        TestWav.Write(_folder.Combine("Sounds", "Roar.wav"), TestWav.Pcm, channels: 1, sampleRate: 8000, bits: 16, frames: 4000);
        // Written before a.json, while the test expects a.json first, so the records' order can't
        // simply be the order of writing.
        Write("Data/Imps/b.json", "{\"id\": 2}"u8.ToArray());
        Write("Data/Imps/a.json", "{\"id\": 1}"u8.ToArray());
        _host.Engine.Content = new ContentFolder(_folder.Path, _host.Log);
        _host.Log.Written += entry =>
        {
            lock (_lines)
            {
                _lines.Add((entry, Environment.CurrentManagedThreadId));
            }
        };

        // The journal is static and still holds the lines of the test that ran before.
        SceneProbe.Journal.Clear();
        Scenes.Register("Old", _ =>
        {
            new ScreenObject("OldThing").AddComponent<SceneProbe>();
            var keeper = new ScreenObject("Keeper");
            keeper.AddComponent<SceneProbe>();
            // Moves the object into Scenes.Kept, where it outlives the change of scene.
            keeper.KeepAcrossScenes();
        });
        Scenes.Register("New", scene =>
        {
            SceneProbe.Journal.Add("build New");
            _built = scene;
            new ScreenObject("NewThing").AddComponent<SceneProbe>();
        }, _newAssets);
        // Load only asks for the scene; the frame after it lets \"Old\" become active before a
        // test begins.
        Scenes.Load("Old");
        _host.RunFrames(1);
    }

    private SceneManager Scenes => _host.Engine.Scenes;

    public void Dispose()
    {
        // The host goes first, so the engine is shut down before its content folder is deleted.
        _host.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_load_stops_at_0_9_and_activates_at_the_end_of_the_frame_it_is_allowed(bool waitsForBackgroundLoads)
    {
        Scenes.WaitsForBackgroundLoads = waitsForBackgroundLoads;
        var operation = Scenes.LoadInBackground("New");
        // Must be set before any frame runs, because an allowed load can finish within a single
        // frame, as the tests below show.
        operation.AllowSceneActivation = false;
        var completions = 0;
        operation.Completed += _ => completions++;

        var seen = RunUntilReady(operation);
        _host.RunFrames(5);

        Assert.Equal(seen.Order(), seen);
        Assert.All(seen, p => Assert.InRange(p, 0f, SceneLoadOperation.ReadyProgress));
        // When the host waits for background loads, the first frame already ends with the reading
        // done, so 0.9 is the only value seen. Otherwise the worker's pace decides how many frames
        // pass, and only order and range can be checked.
        if (waitsForBackgroundLoads)
        {
            Assert.Equal([SceneLoadOperation.ReadyProgress], seen);
        }

        Assert.Equal((SceneLoadOperation.ReadyProgress, false), (operation.Progress, operation.IsDone));
        Assert.Equal("Old", Scenes.Active!.Name);
        Assert.DoesNotContain("build New", SceneProbe.Journal);
        // A held load still counts as the one in progress, so another can't be started until it
        // has finished.
        Assert.Throws<InvalidOperationException>(() => Scenes.Load("Old"));

        operation.AllowSceneActivation = true;
        _host.RunFrames(1);

        Assert.Equal((1f, true, 1), (operation.Progress, operation.IsDone, completions));
        Assert.Equal("New", Scenes.Active!.Name);
        Assert.Null(Scenes.Loading);
    }

    [Fact]
    public void The_old_scene_is_gone_before_the_new_one_is_built_and_kept_objects_survive()
    {
        var keeper = Scenes.Kept.Find("Keeper");
        var old = Scenes.Active!.Find("OldThing");
        // Drops the creation lines of \"Old\", which leaves only what the change of scene writes.
        SceneProbe.Journal.Clear();

        var operation = Scenes.LoadInBackground("New");
        _host.RunFrames(1);

        Assert.True(operation.IsDone);
        Assert.Equal(["OldThing.destroy", "build New", "NewThing.create"], SceneProbe.Journal);
        // The variable still refers to the object, so this rests on the == of ScreenObject
        // treating a destroyed object as null. Assert.Null would look at the reference alone.
        Assert.True(old == null);
        Assert.NotNull(keeper);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(Scenes.Kept, keeper.Scene);
        Assert.NotNull(Scenes.Active!.Find("NewThing"));
    }

    [Fact]
    public void The_declared_assets_are_read_off_the_main_thread_and_handed_to_the_new_scene()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var operation = Scenes.LoadInBackground("New");
        _host.RunFrames(1);

        Assert.True(operation.IsDone);
        var preloaded = _built!.Preloaded;
        // The preloaded sprite and a later load by path share one texture, so the picture isn't
        // held twice.
        Assert.Same(_host.Engine.Content.LoadTexture("Pictures/Imp.png"), preloaded.Sprite("Pictures/Imp.png").Texture);
        Assert.Equal(1, preloaded.Sprite("Pictures/Imp.png").Width);
        Assert.True(preloaded.Sprite("Pictures/Broken.png").Texture.IsPlaceholder);
        var roar = preloaded.Clip("Sounds/Roar.wav");
        Assert.Same(roar, preloaded.Clip("Sounds/Roar.wav"));
        Assert.Equal(0.5f, roar.Length, 3);
        Assert.Equal(
            [new RecordFile("Data/Imps/a.json", "{\"id\": 1}"), new RecordFile("Data/Imps/b.json", "{\"id\": 2}")],
            preloaded.Records("Data/Imps"));

        // Exactly one line names the broken picture, and it was written on another thread, which
        // shows that the decoding happened off the main thread.
        var broken = Assert.Single(_lines, l => l.Entry.Text.Contains("Pictures/Broken.png", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, broken.Entry.Level);
        Assert.NotEqual(mainThread, broken.Thread);
    }

    [Fact]
    public void A_missing_record_folder_is_a_warning_and_an_empty_list()
    {
        Scenes.Register("Sparse", _ => { }, new SceneAssets { RecordFolders = ["Data/Nobody"] });

        var operation = Scenes.LoadInBackground("Sparse");
        _host.RunFrames(1);

        Assert.True(operation.IsDone);
        Assert.Empty(Scenes.Active!.Preloaded.Records("Data/Nobody"));
        Assert.Contains(_lines, l => l.Entry.Level == LogLevel.Warning && l.Entry.Text.Contains("Data/Nobody", StringComparison.Ordinal));
    }

    // Runs frames until the reading is done, with a real-time bound, since on the real clock the worker's pace is its own.
    private List<float> RunUntilReady(SceneLoadOperation operation)
    {
        var seen = new List<float>();
        var clock = Stopwatch.StartNew();
        // If the load is ready at once, no frame runs and the list stays empty.
        while (operation.Progress < SceneLoadOperation.ReadyProgress)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The reading did not finish.");
            _host.RunFrames(1);
            seen.Add(operation.Progress);
        }

        return seen;
    }

    private void Write(string relativePath, byte[] bytes)
    {
        // Paths are given with forward slashes and split here, so the folder joins the pieces in
        // the system's own way.
        var full = _folder.Combine(relativePath.Split('/'));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }
}
