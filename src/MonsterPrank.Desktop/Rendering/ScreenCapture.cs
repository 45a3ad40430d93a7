using Raylib_cs;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>Writes what the window shows to a PNG file, whole or not at all.</summary>
internal static class ScreenCapture
{
    /// <summary>
    /// Saves the frame being drawn (call it before the frame ends) to <paramref name="path"/>. The image goes to a
    /// temporary file beside it first, which then replaces the target, so a stop midway leaves no half-written PNG.
    /// </summary>
    public static void SavePng(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath) ?? throw new IOException($"Cannot write the screenshot {fullPath}: it has no folder.");
        var temporary = Path.Combine(folder, $".{Path.GetFileName(fullPath)}.{Environment.ProcessId}.tmp.png");

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, temporary))
            {
                throw new IOException($"Cannot write the screenshot {fullPath}.");
            }

            File.Move(temporary, fullPath, overwrite: true);
        }
        finally
        {
            Raylib.UnloadImage(image);
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }
}
