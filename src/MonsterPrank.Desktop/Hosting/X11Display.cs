using System.Runtime.InteropServices;

namespace MonsterPrank.Desktop.Hosting;

/// <summary>
/// Checks that the X display offers what the window needs before Raylib is asked for one: Raylib's window layer on
/// Linux is X11 with an OpenGL context through GLX, and it crashes the process instead of failing when there is no
/// display to open or the display has no GLX.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>
    /// Why the window cannot be opened on this display, or none when it can (always none off Linux, where Raylib
    /// checks for itself).
    /// </summary>
    public static string? WhyNotUsable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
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
            return $"no X display could be reached ({named}; {Library} is missing)";
        }

        if (display == 0)
        {
            return $"no X display could be reached ({named})";
        }

        try
        {
            return XQueryExtension(display, "GLX", out _, out _, out _) == 0
                ? $"the X display has no GLX extension, which the window's OpenGL needs ({named})"
                : null;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint displayName);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
