/*
 * Runs every pairing of seed and ad profile in a child process and folds the children's results
 * into one exit status. Run starts the children in parallel through Child, which hands back an
 * exit code and one line of text. Field then reads the numbers for the totals out of that line, so
 * the field names and whole-number formats written by ResultLine must stay in step with the names
 * Run asks for.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Monkey.Monkey;

/// <summary>
/// Many monkey runs: one child process a seed and profile (the app's single instances allow one host a process),
/// a few at once; prints each run's line as it ends and the totals at the end.
/// </summary>
internal static class MonkeyBatch
{
    public static int Run(int[] seeds, AdProfile[] profiles, int moves, int jobs, string keep, TextWriter output)
    {
        var wall = Stopwatch.StartNew();
        var runs = profiles.SelectMany(profile => seeds.Select(seed => (Seed: seed, Profile: profile.Name))).ToList();
        var lines = new ConcurrentBag<(bool Clean, long Moves, long Frames, double Seconds)>();
        // ParallelOptions throws on a limit of 0 and takes -1 as no limit, so a jobs value below 1
        // becomes one run at a time.
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, run =>
        {
            var (exit, line) = Child(["seed", "--seed", run.Seed.ToString(CultureInfo.InvariantCulture), "--ads", run.Profile, "--moves", moves.ToString(CultureInfo.InvariantCulture), "--keep", keep]);
            lock (output)
            {
                output.WriteLine(line);
            }

            // Whether a run is clean rests on the exit code alone; its text only feeds the sums.
            lines.Add((exit == 0, Field(line, "moves"), Field(line, "frames"), Field(line, "virtual")));
        });

        var clean = lines.Count(l => l.Clean);
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"total: {runs.Count} runs ({seeds.Length} seeds x {profiles.Length} profiles), {lines.Sum(l => l.Moves)} moves, {lines.Sum(l => l.Frames)} frames, {lines.Sum(l => l.Seconds):0} s of app time, {runs.Count - clean} with a violation, {wall.Elapsed.TotalMinutes:0.0} min"));
        return clean == runs.Count ? 0 : 1;
    }

    /// <summary>One line for a run, with the fields <c>moves=</c>, <c>frames=</c> and <c>virtual=</c> the batch adds up.</summary>
    public static string ResultLine(MonkeyResult result) => string.Create(
        CultureInfo.InvariantCulture,
        $"seed={result.Seed} ads={result.Profile} moves={result.Moves} frames={result.Frames} virtual={result.VirtualSeconds:0} wall={result.Wall.TotalSeconds:0.0}s ads={result.Reach.FullScreenAds} unlocks={result.Reach.Unlocks} {(result.Violation is { } v ? $"VIOLATION {v} kept in {result.KeptIn}" : "ok")}");

    /// <summary>
    /// Takes the digits right after the first "name=": "moves=300 frames=9000" gives 300 for moves.
    /// A missing field or one without digits counts as 0, as with Child's fallback line, whose
    /// arguments read "--moves 300" without an equals sign.
    /// </summary>
    private static long Field(string line, string name)
    {
        var start = line.IndexOf(name + "=", StringComparison.Ordinal);
        if (start < 0)
        {
            return 0;
        }

        var digits = line[(start + name.Length + 1)..].TakeWhile(char.IsAsciiDigit).ToArray();
        return digits.Length == 0 ? 0 : long.Parse(digits, CultureInfo.InvariantCulture);
    }

    private static (int Exit, string Line) Child(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Under the dotnet host the process path is dotnet itself, so the assembly must come
        // first, before the run's own arguments.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(typeof(MonkeyBatch).Assembly.Location);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Drained while stdout is read; otherwise a child that fills the stderr pipe would block,
        // and the read below would never end.
        var stderr = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        var line = lines.LastOrDefault(l => l.StartsWith("seed=", StringComparison.Ordinal))
            ?? $"{string.Join(' ', args)}: the run ended with status {process.ExitCode} and no result: {stderr.Result.Split('\n')[0]}";
        return (process.ExitCode, line);
    }
}
