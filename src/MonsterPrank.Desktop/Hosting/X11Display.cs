using System.Runtime.InteropServices;

namespace MonsterPrank.Desktop.Hosting;

/// <summary>
/// Checks that an X display can be opened before Raylib is asked for a window: Raylib's window layer on Linux is X11,
/// and it crashes the process instead of failing when there is no display to open.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>True when the window can be opened as far as the display goes (always true off Linux, where Raylib checks for itself).</summary>
    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint displayName);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
