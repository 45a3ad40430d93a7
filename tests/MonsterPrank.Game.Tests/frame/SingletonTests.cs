/*
 * Checks how a singleton component settles which of several copies stays, with GameManager as the
 * plain case and KeptManager as one that outlives scenes. Each test puts components on objects in
 * a fresh headless host, then runs frames before reading the outcome. A scene has to be registered
 * by name before a test can load it, which the constructor does for the shared ones.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Game.Tests.Frame;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SingletonTests()
    {
        _host.Engine.Scenes.Register("Empty", _ => { });
        _host.Engine.Scenes.Register("WithManager", _ => new ScreenObject("SceneManager").AddComponent<GameManager>());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_copy_stays_and_a_second_destroys_its_whole_object()
    {
        var first = new ScreenObject("first").AddComponent<GameManager>();
        var secondObject = new ScreenObject("second");
        var companion = secondObject.AddComponent<Toggle>();
        secondObject.AddComponent<GameManager>();

        _host.RunFrames(1);

        Assert.Same(first, GameManager.Instance);
        // The local still holds its reference, so this relies on a destroyed object comparing
        // equal to null; Assert.Null would look at the reference alone and fail.
        Assert.True(secondObject == null);
        Assert.True(companion == null);
    }

    [Fact]
    public void Reading_Instance_without_a_copy_makes_one_that_ends_with_its_scene()
    {
        _host.Engine.Scenes.Load("Empty");
        _host.RunFrames(1);

        var made = GameManager.Instance;
        Assert.Equal("GameManager", made.ScreenObject.Name);
        Assert.Contains(made.ScreenObject, _host.Engine.Scenes.Active!.Roots);

        // Loading the same scene again replaces the active one, which takes the lazily made copy
        // with it.
        _host.Engine.Scenes.Load("Empty");
        _host.RunFrames(1);

        Assert.True(made == null);
        var next = GameManager.Instance;
        Assert.NotSame(made, next);
        Assert.False(next == null);
    }

    [Fact]
    public void A_kept_copy_survives_a_scene_load_and_the_new_scene_copy_is_destroyed()
    {
        var keptObject = new ScreenObject("kept");
        var kept = keptObject.AddComponent<KeptManager>();
        Assert.Same(kept, KeptManager.Instance);

        _host.Engine.Scenes.Register("WithKept", _ => new ScreenObject("duplicate").AddComponent<KeptManager>());
        _host.Engine.Scenes.Load("WithKept");
        _host.RunFrames(2);

        Assert.False(kept == null);
        Assert.Same(kept, KeptManager.Instance);
        Assert.Null(_host.Engine.Scenes.Active!.Find("duplicate"));
    }

    /// <summary>A singleton whose object is set to survive scene loads, as scene data would set it.</summary>
    public sealed class KeptManager : Singleton<KeptManager>
    {
        /// <summary>
        /// Set during construction, so the flag is in place before anything else can use the new
        /// component.
        /// </summary>
        public KeptManager()
        {
            keepAlive = true;
        }
    }
}
