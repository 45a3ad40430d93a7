using System.Diagnostics;

namespace MonsterPrank.Desktop.Tests.Support;

/// <summary>
/// The real executable, started as <c>dotnet monster-prank.dll ...</c> from the test's output folder (the project
/// reference puts it there).
/// </summary>
public sealed class AppProcess : IDisposable
{
    private static readonly TimeSpan _defaultTimeout = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly Task<string> _stdout;
    private readonly Task<string> _stderr;

    private AppProcess(Process process)
    {
        _process = process;
        _stdout = process.StandardOutput.ReadToEndAsync();
        _stderr = process.StandardError.ReadToEndAsync();
    }

    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "monster-prank.dll");

    public int Id => _process.Id;

    /// <summary>
    /// Starts the app with <paramref name="args"/>. Each entry of <paramref name="environment"/> sets a variable, or,
    /// when its value is none, removes it. With <paramref name="wrapper"/>, the app is run by that command.
    /// </summary>
    public static AppProcess Start(TestFolder folder, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, IReadOnlyList<string>? wrapper = null)
    {
        var command = new List<string>(wrapper ?? []) { DotnetPath(), AppPath };
        command.AddRange(args);

        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = folder.Root,
        };
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ALSA_CONFIG_PATH"] = folder.AlsaConfig;
        start.Environment["XDG_DATA_HOME"] = folder.XdgDataHome;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return new AppProcess(Process.Start(start) ?? throw new InvalidOperationException("The app did not start."));
    }

    /// <summary>Runs the app to its end and returns how it ended; fails the test if it runs past the timeout.</summary>
    public static AppResult Run(TestFolder folder, IEnumerable<string> args, TimeSpan? timeout = null, IReadOnlyDictionary<string, string?>? environment = null, IReadOnlyList<string>? wrapper = null)
    {
        using var app = Start(folder, args, environment, wrapper);
        return app.WaitForExit(timeout);
    }

    public AppResult WaitForExit(TimeSpan? timeout = null)
    {
        if (!_process.WaitForExit(timeout ?? _defaultTimeout))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            Assert.Fail($"The app did not end within {timeout ?? _defaultTimeout}.\n{Collect()}");
        }

        return Collect();
    }

    /// <summary>Sends SIGTERM, as a service manager or <c>kill</c> does.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Ends the app at once with SIGKILL: no clean-up of any kind runs.</summary>
    public void KillHard()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    /// <summary>The dotnet host that runs the tests.</summary>
    public static string DotnetPath() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";

    private AppResult Collect() => new(_process.ExitCode, _stdout.GetAwaiter().GetResult(), _stderr.GetAwaiter().GetResult());
}
