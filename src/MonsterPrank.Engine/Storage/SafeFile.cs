using System.Globalization;

namespace MonsterPrank.Engine.Storage;

/// <summary>
/// Writes a file so that a crash never leaves it half-written (through a temporary file in the same folder that
/// replaces it), and moves a damaged file aside so that a fresh one can take its place.
/// </summary>
public static class SafeFile
{
    /// <summary>The temporary file a write goes through before it replaces <paramref name="path"/>.</summary>
    public static string TemporaryPathOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path + ".tmp";
    }

    /// <summary>
    /// Writes <paramref name="path"/> through its temporary file: <paramref name="write"/> fills the stream, which is
    /// flushed to the disk and then moved over the old file. On a failure the temporary file is removed and the old
    /// file is left as it was.
    /// </summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void WriteAtomically(string path, Action<Stream> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        var temporary = TemporaryPathOf(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    /// <summary>
    /// The name a damaged <paramref name="path"/> is moved to: <c>&lt;file&gt;.bad-&lt;yyyyMMdd-HHmmss&gt;</c>, with
    /// <c>-1</c>, <c>-2</c>… added while that name is taken.
    /// </summary>
    public static string AsideNameFor(string path, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(path);
        var stem = path + ".bad-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var counter = 1; File.Exists(target) || Directory.Exists(target); counter++)
        {
            target = stem + "-" + counter.ToString(CultureInfo.InvariantCulture);
        }

        return target;
    }

    /// <summary>
    /// Moves a damaged <paramref name="path"/> to <paramref name="target"/> (see <see cref="AsideNameFor"/>). False,
    /// with the reason in <paramref name="error"/>, when it cannot be moved; the file is then left untouched.
    /// </summary>
    public static bool TryMoveAside(string path, DateTime now, out string target, out string error)
    {
        target = AsideNameFor(path, now);
        error = string.Empty;
        try
        {
            File.Move(path, target);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is overwritten by the next attempt; the failure that matters is the caller's to report.
        }
    }
}
