using System.Numerics;
using MonsterPrank.Desktop.Audio;
using MonsterPrank.Desktop.Overlays;
using MonsterPrank.Desktop.Rendering;
using MonsterPrank.Desktop.Running;
using MonsterPrank.Engine.Frames;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Hosting.Scripting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Device;
using Raylib_cs;

namespace MonsterPrank.Desktop.Hosting;

/// <summary>
/// The host of the window: the real clock, one engine frame per drawn frame, the 9:16 reference area letterboxed
/// into the window, and the window's events turned into what a phone would do. Minimising the window (or F8) sends
/// the app to the background and restoring it brings it back; F9 switches the network; F11 toggles fullscreen.
/// In the background the scenes are not stepped but the window goes on drawing and polling.
/// </summary>
internal sealed class DesktopHost : Host
{
    private const int DefaultFrameRate = 60;

    /// <summary>The app's icon in the content folder.</summary>
    public const string AppIcon = "Sprites/UI/AppIcon.png";

    private readonly DrawListRenderer _renderer = new();
    private readonly WindowInput _input;
    private readonly List<string> _screenshotsDue = [];
    private readonly FrameStatistics _statistics;
    private GameWindow? _window;
    private DeviceOverlay? _overlay;
    private ToastView? _toasts;
    private OverlayPainter? _painter;
    private double _lastFrameAt;
    private int _appliedFrameRate;
    private bool _drawnThisFrame;
    private bool _minimised;

    private DesktopHost(HostOptions options)
        : base(new RealClock(), options)
    {
        _input = new WindowInput(Engine.Input);
        _statistics = new FrameStatistics(Log);
    }

    /// <inheritdoc />
    protected override bool WaitsForServices => false;

    /// <summary>Starts a host on the data folder of <paramref name="options"/> and opens its window.</summary>
    public static DesktopHost Open(HostOptions options, (int Width, int Height)? windowSize = null)
    {
        var host = new DesktopHost(options);
        try
        {
            host._window = GameWindow.Open(windowSize, host.WritableDataPath, host.Engine.Content.PathOf(AppIcon), host.Log);
            host.Own(host._window);
            host.Own(host._renderer);
            host.Engine.UI.TextMeasurer = host._renderer.Measurer;
            if (RaylibAudioBackend.TryOpen(host.Clock, host.Log) is { } audio)
            {
                host.Engine.Audio.UseBackend(audio);
            }
        }
        catch (Exception ex)
        {
            host.Log.Error($"Desktop: {ex.Message}");
            host.Dispose();
            throw;
        }

        host.Engine.AddStage(FramePhase.Draw, host.DrawContent);
        host._lastFrameAt = host.Clock.Elapsed.TotalSeconds;
        return host;
    }

    /// <summary>
    /// Runs frames, playing <paramref name="script"/> before each, until <paramref name="limit"/> is reached (or, without
    /// one, the script ends), <paramref name="stop"/> is requested or the window is closed.
    /// </summary>
    public void Run(RunLimit limit, StopSignal stop, InputScriptPlayer? script = null)
    {
        ArgumentNullException.ThrowIfNull(stop);
        long frames = 0;
        try
        {
            while (!limit.IsReached(frames, Clock.Elapsed.TotalSeconds) && !stop.IsRequested && !(limit.IsUnbounded && script is { IsFinished: true }))
            {
                if (Raylib.WindowShouldClose())
                {
                    Log.Info("Desktop: the window was closed");
                    return;
                }

                script?.Update(Clock.Elapsed.TotalSeconds);
                RunWindowFrame();
                frames++;
            }
        }
        finally
        {
            _statistics.Report();
        }
    }

    /// <summary>Draws the current state once more, without a frame of the engine, and saves it to <paramref name="path"/> as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        Raylib.BeginDrawing();
        try
        {
            Raylib.ClearBackground(Color.Black);
            DrawContent();
            ScreenCapture.SavePng(path);
        }
        finally
        {
            Raylib.EndDrawing();
        }

        Log.Info($"Desktop: screenshot written to {Path.GetFullPath(path)}");
    }

    /// <summary>Saves the next drawn frame to <paramref name="path"/> as a PNG, as it is drawn; a failure is logged and the run goes on.</summary>
    public void RequestScreenshot(string path) => _screenshotsDue.Add(path);

    private void RunWindowFrame()
    {
        ApplyTargetFrameRate();
        FollowMinimised();
        _window?.Track();
        AttachDevice();
        var pointer = _input.PollPointer(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        PlatformServices.Current?.Device.MouseShake.Track(pointer, Clock.Elapsed);
        var entersPressed = HandleKeys();
        _input.PollKeyReleases();
        _input.PollTyping();
        for (var i = 0; i < entersPressed; i++)
        {
            _input.KeyPressed(Key.Enter);
        }

        _input.PollDrops();

        var now = Clock.Elapsed.TotalSeconds;
        var delta = now - _lastFrameAt;
        _lastFrameAt = now;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        _drawnThisFrame = false;
        RunFrame(delta);
        if (!_drawnThisFrame)
        {
            // In the background the engine does not step, so its draw stage does not run: the window still shows the app.
            DrawContent();
        }

        SaveScreenshotsDue();
        Raylib.EndDrawing();
        _statistics.FrameShown(Engine.Scenes.Active?.Name);
    }

    private void SaveScreenshotsDue()
    {
        foreach (var path in _screenshotsDue)
        {
            try
            {
                ScreenCapture.SavePng(path);
                Log.Info($"Desktop: screenshot written to {Path.GetFullPath(path)}");
            }
            catch (IOException ex)
            {
                Log.Error($"Desktop: {ex.Message}");
            }
        }

        _screenshotsDue.Clear();
    }

    private void ApplyTargetFrameRate()
    {
        var wanted = Engine.Time.TargetFrameRate > 0 ? Engine.Time.TargetFrameRate : DefaultFrameRate;
        if (wanted != _appliedFrameRate)
        {
            _appliedFrameRate = wanted;
            Raylib.SetTargetFPS(wanted);
        }
    }

    private void FollowMinimised()
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised == _minimised)
        {
            return;
        }

        _minimised = minimised;
        if (minimised)
        {
            Log.Info("Desktop: window minimised, the app goes to the background");
            GoToBackground();
        }
        else
        {
            Log.Info("Desktop: window restored, the app returns to the foreground");
            ReturnToForeground();
        }
    }

    /// <summary>
    /// Handles this frame's key presses and queues them, except Enter's, whose count it gives back. The window keeps
    /// typed characters and key presses in two queues, so their order within a frame is lost; Enter goes after the
    /// characters, so a name typed and confirmed within one frame keeps its last letters.
    /// </summary>
    private int HandleKeys()
    {
        var entersPressed = 0;

        // The queue keeps every press, even one released again before this frame (a key tap shorter than a frame).
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            HandleKey(key);
            if (WindowInput.Map(key) is not { } engineKey)
            {
                continue;
            }

            if (engineKey == Key.Enter)
            {
                entersPressed++;
            }
            else
            {
                _input.KeyPressed(engineKey);
            }
        }

        return entersPressed;
    }

    private void AttachDevice()
    {
        if (_overlay is not null || PlatformServices.Current is not { } services)
        {
            return;
        }

        _overlay = new DeviceOverlay(services.Device, Clock);
        _toasts = new ToastView(services.Device.Toasts, Clock);
        _painter = new OverlayPainter(_renderer.Fonts, Engine.Content.LoadFont(Theme.TitleFontPath), Engine.Content.LoadFont(Theme.LabelFontPath));
        var volume = services.Device.MediaVolume;
        Engine.Audio.MasterVolume = (float)volume.Level / MediaVolume.Max;
        volume.Changed += level => Engine.Audio.MasterVolume = (float)level / MediaVolume.Max;
    }

    private void HandleKey(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.F8 when InBackground:
                Log.Info("Desktop: F8, the app returns to the foreground");
                ReturnToForeground();
                break;
            case KeyboardKey.F8:
                Log.Info("Desktop: F8, the app goes to the background");
                GoToBackground();
                break;
            case KeyboardKey.F9 when PlatformServices.Current is { } services:
                services.Network.Offline = !services.Network.Offline;
                Log.Info(services.Network.Offline ? "Desktop: F9, network switched off" : "Desktop: F9, network switched on");
                break;
            case KeyboardKey.F10 when PlatformServices.Current is { } services:
                services.Device.Shake.Shake();
                Log.Info("Desktop: F10, the phone is shaken");
                break;
            case KeyboardKey.Equal or KeyboardKey.KpAdd when PlatformServices.Current is { } services:
                services.Device.MediaVolume.Up();
                break;
            case KeyboardKey.Minus or KeyboardKey.KpSubtract when PlatformServices.Current is { } services:
                services.Device.MediaVolume.Down();
                break;
            case KeyboardKey.F11:
                Raylib.ToggleBorderlessWindowed();
                Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Desktop: F11, fullscreen" : "Desktop: F11, windowed");
                break;
            default:
                break;
        }
    }

    private void DrawContent()
    {
        _drawnThisFrame = true;
        var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (area.IsEmpty)
        {
            return;
        }

        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        var drawList = Engine.UI.DrawList;
        var offset = _overlay?.ShakeOffset(area) ?? Vector2.Zero;
        if (drawList.Count > 0)
        {
            Raylib.ClearBackground(ToRaylib(Engine.UI.MainCamera?.Background ?? MonsterPrank.Engine.Rendering.Color.Black));
            _renderer.Render(drawList, area, offset);
        }
        else
        {
            Raylib.BeginMode2D(new Camera2D(new Vector2(area.X, area.Y), Vector2.Zero, 0, area.Scale));
            StatusView.Draw(
                Engine.Scenes.Active?.Name ?? "no scene",
                Engine.Time.FrameCount,
                InBackground,
                PlatformServices.Current?.Network.Offline == true);
            Raylib.EndMode2D();
        }

        Raylib.EndScissorMode();
        DrawOverlays(area, offset);
    }

    // What the desktop adds over the app: the focus ring, the phone's hardware, the background veil and the toasts.
    private void DrawOverlays(Letterbox area, Vector2 offset)
    {
        if (_painter is null)
        {
            return;
        }

        _painter.Area = area;
        FocusRingView.Draw(Engine.UI.Focus, _painter, offset);
        _overlay?.Draw(_painter);
        if (InBackground)
        {
            BackgroundVeil.Draw(_painter);
        }

        _toasts?.Draw(_painter);
    }

    private static Color ToRaylib(MonsterPrank.Engine.Rendering.Color color) =>
        new((byte)(Math.Clamp(color.R, 0, 1) * 255), (byte)(Math.Clamp(color.G, 0, 1) * 255), (byte)(Math.Clamp(color.B, 0, 1) * 255), (byte)255);
}
