using System.Diagnostics;

namespace MonsterPrank.Engine.Tests.Storage;

/// <summary>Takes flock locks from another process (python3), to see the data folder's lock from outside this process.</summary>
internal static class PythonFlock
{
    private const string HoldScript =
        "import fcntl, sys, time\n" +
        "f = open(sys.argv[1], 'a')\n" +
        "fcntl.flock(f, fcntl.LOCK_EX)\n" +
        "print('locked', flush=True)\n" +
        "time.sleep(600)\n";

    private const string TryScript =
        "import fcntl, sys\n" +
        "try:\n" +
        "    fcntl.flock(open(sys.argv[1], 'a'), fcntl.LOCK_EX | fcntl.LOCK_NB)\n" +
        "except BlockingIOError:\n" +
        "    sys.exit(3)\n";

    /// <summary>Starts a process that holds an exclusive lock on <paramref name="path"/> until it is killed; returns once the lock is taken.</summary>
    public static Process Hold(string path)
    {
        var process = Start(HoldScript, path, redirect: true);
        var line = process.StandardOutput.ReadLine();
        if (line != "locked")
        {
            process.Kill();
            process.WaitForExit();
            throw new InvalidOperationException($"The lock-holding process did not take the lock: {process.StandardError.ReadToEnd()}");
        }

        return process;
    }

    /// <summary>True when another process can take an exclusive lock on <paramref name="path"/> right now.</summary>
    public static bool CanLock(string path)
    {
        using var process = Start(TryScript, path, redirect: false);
        process.WaitForExit();
        return process.ExitCode switch
        {
            0 => true,
            3 => false,
            var code => throw new InvalidOperationException($"python3 ended with exit status {code}."),
        };
    }

    private static Process Start(string script, string path, bool redirect)
    {
        var start = new ProcessStartInfo("python3")
        {
            ArgumentList = { "-c", script, path },
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
            UseShellExecute = false,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("python3 did not start.");
    }
}
