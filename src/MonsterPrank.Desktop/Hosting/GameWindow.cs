using MonsterPrank.Engine.Logging;
using Raylib_cs;

namespace MonsterPrank.Desktop.Hosting;

/// <summary>
/// The program's one Raylib window: portrait, resizable, titled with the app's name and showing its icon; Escape does
/// not close it. Unless it was opened at a size asked for, it opens where it was left the last time, as large as it was
/// and fullscreen if it was, and keeps that in the data folder when it closes.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>The window's width when it opens.</summary>
    public const int StartWidth = 540;

    /// <summary>The window's height when it opens.</summary>
    public const int StartHeight = 960;

    /// <summary>The window's title.</summary>
    public const string Title = "Monster Prank";

    private readonly string? _rememberIn;
    private readonly EngineLog _log;
    private WindowPlacement _placement;
    private bool _open;

    private GameWindow(string? rememberIn, EngineLog log, WindowPlacement placement)
    {
        _rememberIn = rememberIn;
        _log = log;
        _placement = placement;
        _open = true;
    }

    /// <summary>
    /// Opens the window at <paramref name="size"/>, or else as it was left in <paramref name="rememberIn"/> (540 × 960 the
    /// first time), with the picture at <paramref name="iconPath"/> as its icon; throws <see cref="InvalidOperationException"/>
    /// when no display can be reached or it cannot give the window its graphics.
    /// </summary>
    public static GameWindow Open((int Width, int Height)? size, string? rememberIn, string iconPath, EngineLog log)
    {
        // Held open until the window is made, so that a server whose only client this is does not reset meanwhile.
        using var display = X11Display.Open();
        if (display.Problem is { } reason)
        {
            throw new InvalidOperationException($"Cannot open the window: {reason}.");
        }

        // A size asked for on the command line is for this run only: nothing is read or kept.
        var remembered = size is null && rememberIn is not null ? WindowPlacement.Load(rememberIn, log) : null;
        var (width, height) = size ?? (remembered is { } r ? (r.Width, r.Height) : (StartWidth, StartHeight));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always-run keeps the loop drawing and polling while the window is minimised, so restoring it is seen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Cannot open the window: Raylib could not start its graphics.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(StartWidth / 4, StartHeight / 4);
        SetIcon(iconPath, log);
        if (remembered is { } placement)
        {
            Raylib.SetWindowPosition(placement.X, placement.Y);
            if (placement.Fullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }
        }

        var position = Raylib.GetWindowPosition();
        return new GameWindow(size is null ? rememberIn : null, log, new WindowPlacement(width, height, (int)position.X, (int)position.Y, remembered?.Fullscreen ?? false));
    }

    /// <summary>Notes where the window is now, once a frame; a minimised window keeps what it had before.</summary>
    public void Track()
    {
        if (_rememberIn is null || Raylib.IsWindowMinimized())
        {
            return;
        }

        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            _placement = _placement with { Fullscreen = true };
            return;
        }

        var position = Raylib.GetWindowPosition();
        _placement = new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y, false);
    }

    /// <summary>Keeps where the window was and closes it.</summary>
    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        if (_rememberIn is not null)
        {
            _placement.Save(_rememberIn, _log);
        }

        Raylib.CloseWindow();
    }

    private static void SetIcon(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            log.Warning($"Desktop: the window's icon {path} is missing.");
            return;
        }

        var icon = Raylib.LoadImage(path);
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
