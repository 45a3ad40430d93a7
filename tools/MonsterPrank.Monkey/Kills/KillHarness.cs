using System.Diagnostics;
using System.Globalization;
using MonsterPrank.Monkey.Monkey;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Monkey.Kills;

/// <summary>
/// Kills the real executable again and again on one data folder: each run plays a monkey script headless under an
/// ad profile that fills at once with one-second videos (so settings change and monsters unlock within a run), is
/// killed with SIGKILL at a random moment, and the folder is audited before the next run starts on it.
/// A folder that fails its audit is kept under the keep folder.
/// </summary>
internal sealed class KillHarness
{
    private const string ProfileJson = """{ "base": "always", "videoSeconds": 1, "closeControlSeconds": 0.2, "loadDelaySeconds": [0.1, 0.3] }""";

    // The app runs one host a process, so harnesses that run side by side make their scripts one at a time.
    private static readonly Lock _scriptGate = new();

    private readonly string _keep;
    private readonly TextWriter _progress;

    public KillHarness(string keep, TextWriter progress)
    {
        _keep = keep;
        _progress = progress;
    }

    /// <summary>The executable next to this tool.</summary>
    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "monster-prank.dll");

    /// <summary>
    /// <paramref name="kills"/> kills shared among <paramref name="jobs"/> harnesses at once, each on its own data
    /// folder and seed (<paramref name="seed"/>, the next one, ...), their reports added up.
    /// </summary>
    public static KillReport RunMany(string keep, TextWriter progress, int kills, int seed, int jobs)
    {
        var wall = Stopwatch.StartNew();
        jobs = Math.Clamp(jobs, 1, Math.Max(1, kills));
        var reports = new KillReport[jobs];
        Parallel.For(0, jobs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, job =>
        {
            var share = (kills / jobs) + (job < kills % jobs ? 1 : 0);
            reports[job] = new KillHarness(keep, progress).Run(share, seed + job);
        });
        return new KillReport(
            reports.Sum(r => r.Kills),
            [.. reports.SelectMany(r => r.Problems)],
            reports.Max(r => r.HighestCounter),
            reports.Sum(r => r.EventLines),
            reports.Sum(r => r.TornLines),
            wall.Elapsed);
    }

    public KillReport Run(int kills, int seed)
    {
        var wall = Stopwatch.StartNew();
        var work = Path.Combine(Path.GetTempPath(), "monster-prank-kills", Guid.NewGuid().ToString("N"));
        var dataDir = Path.Combine(work, "data");
        Directory.CreateDirectory(work);
        var profilePath = Path.Combine(work, "kill-ads.json");
        File.WriteAllText(profilePath, ProfileJson);
        var scriptPath = Path.Combine(work, "script.txt");
        MonkeyResult monkey;
        lock (_scriptGate)
        {
            monkey = new MonkeyRun(AdProfile.Resolve(profilePath, dataFolder: null), Path.Combine(work, "unused")).Run(seed, 1500, stopOnViolation: false);
        }

        File.WriteAllText(scriptPath, monkey.Script);

        var random = new Random(seed);
        var audit = new DataFolderAudit(dataDir);
        var problems = new List<string>();
        for (var kill = 1; kill <= kills; kill++)
        {
            using (var app = Start(dataDir, profilePath, scriptPath))
            {
                // Most kills land mid-run; some land during start-up, before the folder is even opened.
                app.WaitForExit(TimeSpan.FromSeconds(0.2 + (random.NextDouble() * 4)));
                if (!app.HasExited)
                {
                    app.Kill();
                }

                app.WaitForExit();
            }

            var found = audit.Check();
            if (found.Count > 0)
            {
                var kept = Path.Combine(_keep, $"kill-{seed}-{kill}");
                FolderCopy.Copy(dataDir, kept);
                problems.AddRange(found.Select(p => $"kill {kill}: {p} (data folder kept in {kept})"));
            }

            if (kill % 50 == 0)
            {
                lock (_progress)
                {
                    _progress.WriteLine($"seed {seed}: {kill} kills, {problems.Count} problems");
                }
            }
        }

        Directory.Delete(work, recursive: true);
        return new KillReport(kills, problems, audit.HighestCounter, audit.EventLines, audit.TornLines, wall.Elapsed);
    }

    private static Process Start(string dataDir, string profilePath, string scriptPath)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } dotnet ? dotnet : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { AppPath, "--headless", "--seconds", "900", "--ads", profilePath, "--input", scriptPath, "--data-dir", dataDir })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("The app did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
