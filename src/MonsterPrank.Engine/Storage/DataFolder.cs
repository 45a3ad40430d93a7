using MonsterPrank.Engine.Logging;
using IOPath = System.IO.Path;

namespace MonsterPrank.Engine.Storage;

/// <summary>
/// The app's data folder. While it is open, an operating-system lock on <see cref="LockFileName"/> inside it keeps a second running copy off the folder;
/// the system frees the lock when the process ends, however it ends. A folder that cannot be written is still returned, with <see cref="IsWritable"/> false and no lock.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The name of the lock file inside the folder.</summary>
    public const string LockFileName = "monster-prank.lock";

    private const string AppFolderName = "monster-prank";

    private static readonly StringComparison _pathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private readonly string _prefix;
    private FileStream? _lock;

    private DataFolder(string path, FileStream? lockStream)
    {
        Path = path;
        _prefix = IOPath.EndsInDirectorySeparator(path) ? path : path + IOPath.DirectorySeparatorChar;
        _lock = lockStream;
        IsWritable = lockStream is not null;
    }

    /// <summary>The full path of the folder.</summary>
    public string Path { get; }

    /// <summary>False when the folder could not be created or written; nothing is then kept in it.</summary>
    public bool IsWritable { get; }

    /// <summary>
    /// Opens the data folder at <paramref name="path"/>, creating it if needed, and takes its lock.
    /// Throws <see cref="DataFolderInUseException"/> when another copy holds the lock; logs one warning and returns an unwritable folder when it cannot be written.
    /// </summary>
    public static DataFolder Open(string path, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var fullPath = IOPath.TrimEndingDirectorySeparator(IOPath.GetFullPath(path));
        var lockPath = IOPath.Combine(fullPath, LockFileName);
        try
        {
            Directory.CreateDirectory(fullPath);
            // FileShare.None makes .NET take an exclusive flock on Unix (a share lock on Windows); both end with the process.
            var lockStream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!LockHolds(lockPath))
            {
                log.Warning($"Data folder {fullPath}: file locking is turned off for this process (System.IO.DisableFileLocking or DOTNET_SYSTEM_IO_DISABLEFILELOCKING), so a second copy on this folder would not be stopped.");
            }

            return new DataFolder(fullPath, lockStream);
        }
        catch (IOException) when (CanWriteIn(fullPath))
        {
            // The folder takes new files, so what refused the lock file is the lock itself.
            throw new DataFolderInUseException(fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Data folder {fullPath} cannot be written ({ex.Message}); settings and logs will not be kept.");
            return new DataFolder(fullPath, null);
        }
    }

    /// <summary>The default data folder on the operating system this process runs on; see the other overload.</summary>
    public static string ResolveDefault(Func<string, string?> environment) =>
        ResolveDefault(environment, OperatingSystem.IsWindows() ? OperatingSystemKind.Windows : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS : OperatingSystemKind.Linux);

    /// <summary>
    /// The default data folder as <paramref name="system"/> keeps an application's data: on Linux
    /// <c>$XDG_DATA_HOME/monster-prank</c> when that is set to an absolute path, else <c>$HOME/.local/share/monster-prank</c>;
    /// on Windows <c>%APPDATA%\monster-prank</c>; on macOS <c>$HOME/Library/Application Support/monster-prank</c>.
    /// <paramref name="environment"/> reads an environment variable (null when unset); a missing home or application-data
    /// folder is asked of the system.
    /// </summary>
    public static string ResolveDefault(Func<string, string?> environment, OperatingSystemKind system)
    {
        ArgumentNullException.ThrowIfNull(environment);
        switch (system)
        {
            case OperatingSystemKind.Windows:
                var appData = environment("APPDATA");
                return IOPath.Combine(string.IsNullOrEmpty(appData) ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : appData, AppFolderName);
            case OperatingSystemKind.MacOS:
                return IOPath.Combine(Home(environment), "Library", "Application Support", AppFolderName);
            default:
                // Relative values are not valid here and are ignored, as the XDG base directory rules ask.
                var dataHome = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(dataHome) && IOPath.IsPathRooted(dataHome))
                {
                    return IOPath.Combine(dataHome, AppFolderName);
                }

                return IOPath.Combine(Home(environment), ".local", "share", AppFolderName);
        }
    }

    /// <summary>The full path of <paramref name="relativePath"/> inside the folder; a path that is rooted or leaves the folder is refused.</summary>
    public string PathOf(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (IOPath.IsPathRooted(relativePath))
        {
            throw new ArgumentException($"The path {relativePath} is not relative to the data folder.", nameof(relativePath));
        }

        var combined = IOPath.GetFullPath(IOPath.Combine(Path, relativePath));
        var inside = string.Equals(combined, Path, _pathComparison)
            || combined.StartsWith(_prefix, _pathComparison);
        if (!inside)
        {
            throw new ArgumentException($"The path {relativePath} leaves the data folder {Path}.", nameof(relativePath));
        }

        return combined;
    }

    /// <summary>Releases the folder's lock.</summary>
    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    private static bool LockHolds(string lockPath)
    {
        try
        {
            using (new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                return false;
            }
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static bool CanWriteIn(string folder)
    {
        try
        {
            var probe = IOPath.Combine(folder, $".write-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                return true;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
