using System.Runtime.InteropServices;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// The C heap that the pictures decoded for an upload and the GL driver's texture storage come from. By default the C
/// library raises its threshold for serving a block straight from the system each time such a block is freed, so
/// after the first decoded picture every later one lands in the heap proper, whose freed space the process keeps.
/// Fixing the threshold sends every large block back to the system the moment it is freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;

    /// <summary>Has blocks of 128 KiB and more come from the system and go back to it when freed; once a process is enough.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc has no such threshold to fix; its heap is left as it is.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
