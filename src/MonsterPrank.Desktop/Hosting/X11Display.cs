using System.Runtime.InteropServices;

namespace MonsterPrank.Desktop.Hosting;

/// <summary>
/// A connection to the X display, opened to check that it offers what the window needs before Raylib is asked for
/// one: Raylib's window layer on Linux is X11 with an OpenGL context through GLX, and it crashes the process instead
/// of failing when there is no display to open or the display has no GLX. Keep it open until the window has been
/// made: a server such as Xvfb resets when its last client leaves, and a window opened during that reset finds no
/// display.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private nint _display;

    private X11Display(nint display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Why the window cannot be opened on this display, or none when it can.</summary>
    public string? Problem { get; }

    /// <summary>Opens the display named by DISPLAY and checks it (off Linux, where Raylib checks for itself, it only says all is well).</summary>
    public static X11Display Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new X11Display(0, null);
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        var named = string.IsNullOrEmpty(name) ? "DISPLAY is not set" : $"DISPLAY is {name}";
        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return new X11Display(0, $"no X display could be reached ({named}; {Library} is missing)");
        }

        if (display == 0)
        {
            return new X11Display(0, $"no X display could be reached ({named})");
        }

        var hasGlx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
        return new X11Display(display, hasGlx ? null : $"the X display has no GLX extension, which the window's OpenGL needs ({named})");
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose()
    {
        if (_display != 0)
        {
            _ = XCloseDisplay(_display);
            _display = 0;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint displayName);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
