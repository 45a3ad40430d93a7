using System.Diagnostics;

namespace MonsterPrank.Engine.Tests.Storage;

/// <summary>
/// Makes a folder and every file in it read-only for this process, then gives them back on dispose. The permission
/// bits are enough for an ordinary user; root ignores them, so for root the folder and its files are also marked
/// immutable (chattr +i), which root must honour too.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string[] _paths;
    private readonly bool _immutable;

    public ReadOnlyFolder(string folder)
    {
        _paths = [.. Directory.GetFiles(folder), folder];
        foreach (var path in _paths)
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }

        if (Environment.UserName == "root" || CanWrite(folder))
        {
            _immutable = true;
            Chattr("+i");
        }

        Assert.False(CanWrite(folder), $"The folder {folder} could not be made read-only on this machine.");
    }

    public void Dispose()
    {
        if (_immutable)
        {
            Chattr("-i");
        }

        foreach (var path in _paths)
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
        }
    }

    private static bool CanWrite(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, ".probe"), "");
            File.Delete(Path.Combine(folder, ".probe"));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Chattr(string flag)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true };
        start.ArgumentList.Add(flag);
        foreach (var path in _paths)
        {
            start.ArgumentList.Add(path);
        }

        using var process = Process.Start(start)!;
        process.WaitForExit();
    }
}
