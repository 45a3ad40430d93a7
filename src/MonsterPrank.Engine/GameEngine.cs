using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Frames;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Routines;
using MonsterPrank.Engine.Scenes;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.Threading;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Engine;

/// <summary>
/// The engine of one host: scenes, time, routines, the main-thread queue, the settings store and the log,
/// stepped one frame at a time by <see cref="Step"/>. One engine runs per process at a time.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private static readonly int _phaseCount = Enum.GetValues<FramePhase>().Length;
    private readonly List<Action>[] _stages;

    /// <summary>Starts an engine and makes it the current one.</summary>
    public GameEngine(HostClock clock, EngineLog log, SettingsStore settings)
    {
        if (Current is not null)
        {
            throw new InvalidOperationException("Another engine is running in this process.");
        }

        Clock = clock;
        Log = log;
        Settings = settings;
        Time = new GameTime();
        MainThread = new MainThreadInbox(log);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Awaits = new AwaitScheduler(this);
        Tweens = new TweenRunner(Time, log);
        Scenes = new SceneManager(this);
        Audio = new AudioSystem(new SilentAudioBackend(clock));
        Input = new InputState();
        Content = new ContentFolder(ContentFolder.Locate(AppContext.BaseDirectory) ?? Path.Combine(AppContext.BaseDirectory, ContentFolder.DefaultFolderName), log);
        UI = new UISystem(this);
        _stages = new List<Action>[_phaseCount];
        for (var i = 0; i < _stages.Length; i++)
        {
            _stages[i] = [];
        }

        Current = this;
    }

    /// <summary>The engine that is running, if any.</summary>
    public static GameEngine? Current { get; private set; }

    /// <summary>The engine that is running, for code that cannot work without one; throws when none is running.</summary>
    public static GameEngine Running => Current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>The host's clock.</summary>
    public HostClock Clock { get; }

    /// <summary>The engine log.</summary>
    public EngineLog Log { get; }

    /// <summary>The settings store.</summary>
    public SettingsStore Settings { get; }

    /// <summary>Game and real time.</summary>
    public GameTime Time { get; }

    /// <summary>Scenes and their loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Sound: silent (with a device's timing) until the host gives it a device backend.</summary>
    public AudioSystem Audio { get; }

    /// <summary>The authored content the app loads its records, pictures, sounds and fonts from.</summary>
    public ContentFolder Content { get; set; }

    /// <summary>The pointer, the keys and the accelerometer.</summary>
    public InputState Input { get; }

    /// <summary>Layout, drawing and pointer delivery of the UI and the world.</summary>
    public UISystem UI { get; }

    /// <summary>The live tweens, stepped once per frame.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Work from other threads for the main loop.</summary>
    public MainThreadInbox MainThread { get; }

    /// <summary>True while the app is in the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Grows each time something that the UI layout depends on changes.</summary>
    public long LayoutVersion { get; private set; }

    /// <summary>How many components the engine holds.</summary>
    public int ComponentCount => Lifecycle.ComponentCount;

    /// <summary>How many frame-driven routines and awaits are waiting.</summary>
    public int PendingRoutineCount => Routines.Count + Awaits.Count;

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    internal AwaitScheduler Awaits { get; }

    /// <summary>Adds work that runs every frame in <paramref name="phase"/>, after the engine's own work of that phase.</summary>
    public void AddStage(FramePhase phase, Action stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        _stages[(int)phase].Add(stage);
    }

    /// <summary>Tells the UI that a rectangle, a transform or the hierarchy changed, so the next layout step redoes the layout.</summary>
    public void InvalidateLayout() => LayoutVersion++;

    /// <summary>Runs one frame that counts <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Step(double realDeltaSeconds)
    {
        Time.RealTimeSinceStartup = Clock.Elapsed.TotalSeconds;
        Time.BeginFrame(realDeltaSeconds);

        Input.BeginFrame();
        UI.DispatchPointer(Input);
        RunStages(FramePhase.Input);
        MainThread.Drain();
        RunStages(FramePhase.MainThreadQueue);
        Lifecycle.RunFirstFrames();
        RunStages(FramePhase.FirstFrame);
        Lifecycle.RunUpdates();
        RunStages(FramePhase.Update);
        Routines.RunDue();
        Awaits.RunDue();
        RunStages(FramePhase.Routines);
        Tweens.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunStages(FramePhase.Tweens);
        Lifecycle.RunLateUpdates();
        RunStages(FramePhase.LateUpdate);
        UI.Layout();
        RunStages(FramePhase.Layout);
        UI.BuildDrawList();
        RunStages(FramePhase.Draw);
        Routines.RunEndOfFrame();
        Awaits.RunEndOfFrame();
        RunStages(FramePhase.EndOfFrame);
        Lifecycle.RunPendingDestroys();
        RunStages(FramePhase.Destroy);
        Scenes.ActivatePending();
        RunStages(FramePhase.SceneActivation);
        Audio.Step();
        Settings.Flush();
        RunStages(FramePhase.SettingsFlush);
    }

    /// <summary>Sends the app to the background (true) or brings it back (false); settings are flushed after a pause.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Audio.SetPaused(paused);
        Lifecycle.RunPause(paused);
        if (paused)
        {
            Settings.Flush();
        }
        else
        {
            Time.JustResumed = true;
        }
    }

    /// <summary>Destroys every object, flushes the settings and stops being the current engine.</summary>
    public void Dispose()
    {
        if (!ReferenceEquals(Current, this))
        {
            return;
        }

        Scenes.DestroyEverything();
        Audio.Dispose();
        Awaits.Clear();
        Tweens.Clear();
        Settings.Flush();
        Current = null;
    }

    private void RunStages(FramePhase phase)
    {
        var stages = _stages[(int)phase];
        for (var i = 0; i < stages.Count; i++)
        {
            try
            {
                stages[i]();
            }
            catch (Exception ex)
            {
                Log.Error($"Unhandled error in the {phase} stage: {ex}");
            }
        }
    }
}
