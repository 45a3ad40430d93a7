using Raylib_cs;

namespace MonsterPrank.Desktop.Hosting;

/// <summary>The program's one Raylib window: portrait, resizable, titled with the app's name; Escape does not close it.</summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>The window's width when it opens.</summary>
    public const int StartWidth = 540;

    /// <summary>The window's height when it opens.</summary>
    public const int StartHeight = 960;

    /// <summary>The window's title.</summary>
    public const string Title = "Monster Prank";

    private bool _open;

    private GameWindow()
    {
        _open = true;
    }

    /// <summary>Opens the window at <paramref name="size"/> (540 × 960 when none); throws <see cref="InvalidOperationException"/> when no display can be reached or it cannot give the window its graphics.</summary>
    public static GameWindow Open((int Width, int Height)? size = null)
    {
        var (width, height) = size ?? (StartWidth, StartHeight);
        // Held open until the window is made, so that a server whose only client this is does not reset meanwhile.
        using var display = X11Display.Open();
        if (display.Problem is { } reason)
        {
            throw new InvalidOperationException($"Cannot open the window: {reason}.");
        }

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
        return new GameWindow();
    }

    /// <summary>Closes the window.</summary>
    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib.CloseWindow();
        }
    }
}
