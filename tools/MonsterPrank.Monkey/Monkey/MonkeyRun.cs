using System.Diagnostics;
using System.Text;
using System.Text.Json;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Hosting.Scripting;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Scripting;

namespace MonsterPrank.Monkey.Monkey;

/// <summary>
/// One monkey run: the real app on the headless host over a fresh data folder, driven by seeded moves through the
/// input-script player, with the invariants checked after every frame. On a violation the run stops and keeps the
/// script so far and the data folder under <see cref="KeepRoot"/>; a kept script replays with <see cref="Replay"/>.
/// </summary>
internal sealed class MonkeyRun
{
    /// <summary>The local date-time every run starts at, so that a seed gives the same run on any day.</summary>
    public static readonly DateTime StartTime = new(2026, 12, 22, 10, 0, 0, DateTimeKind.Local);

    public MonkeyRun(AdProfile profile, string keepRoot)
    {
        Profile = profile;
        KeepRoot = keepRoot;
    }

    public AdProfile Profile { get; }

    public string KeepRoot { get; }

    /// <summary>Makes <paramref name="moves"/> seeded moves; with <paramref name="stopOnViolation"/> false the run goes on after the first violation (for a script of the full length).</summary>
    public MonkeyResult Run(int seed, int moves, bool stopOnViolation = true) => Execute(seed, (next, _) => next(), moves, stopOnViolation);

    /// <summary>Plays a kept script again, move by move, with the same checks.</summary>
    public MonkeyResult Replay(int seed, string scriptPath)
    {
        var kept = Moves(File.ReadAllLines(scriptPath));
        return Execute(seed, (_, index) => kept[index], kept.Count, stopOnViolation: true);
    }

    /// <summary>The moves of a script: each runs up to and including its closing wait.</summary>
    public static List<string[]> Moves(IEnumerable<string> lines)
    {
        var moves = new List<string[]>();
        var current = new List<string>();
        foreach (var line in lines.Where(l => l.Length > 0 && !l.StartsWith('#')))
        {
            current.Add(line);
            if (line.StartsWith("wait ", StringComparison.Ordinal))
            {
                moves.Add([.. current]);
                current.Clear();
            }
        }

        return moves;
    }

    private MonkeyResult Execute(int seed, Func<Func<string[]>, int, string[]> pick, int count, bool stopOnViolation)
    {
        var wall = Stopwatch.StartNew();
        var profile = Profile with { Seed = seed };
        var dataDir = Path.Combine(Path.GetTempPath(), "monster-prank-monkey", $"{profile.Name}-{seed}-{Guid.NewGuid():N}");
        var script = new StringBuilder($"# monkey seed {seed}, ads {Profile.Name}\n");
        Violation? violation = null;
        var done = 0;
        long frames = 0;
        double seconds;
        var host = new HeadlessHost(new HostOptions { DataFolderPath = dataDir }, StartTime);
        IReadOnlyDictionary<int, int> counters;
        var adsSeen = 0;
        try
        {
            var services = MonsterPrankApp.Start(host, new AppOptions { Platform = new PlatformOptions { AdProfile = profile } });
            using var probe = new AppProbe(host, services);
            var invariants = new Invariants(probe, MonsterCatalogue.Load(host.Engine.Content, host.Log).Select(m => m.id));
            var moves = new MonkeyMoves(seed, host, probe);
            var scripted = new ScriptedHost(host, _ => { });
            try
            {
                for (; done < count && (violation is null || !stopOnViolation); done++)
                {
                    var lines = pick(moves.Next, done);
                    foreach (var line in lines)
                    {
                        script.Append(line).Append('\n');
                    }

                    var player = new InputScriptPlayer(InputScript.Parse(string.Join('\n', lines)), scripted);
                    while (violation is null || !stopOnViolation)
                    {
                        player.Update(host.Clock.Elapsed.TotalSeconds);
                        if (player.IsFinished)
                        {
                            break;
                        }

                        host.RunFrames(1);
                        frames++;
                        if (invariants.Check() is { } broken && violation is null)
                        {
                            violation = new Violation(broken.Invariant, broken.Detail, done + 1);
                        }
                    }
                }
            }
            catch (Exception ex)
            {
                violation = new Violation(Invariants.RunEnds, ex.ToString().Split('\n')[0], done + 1);
            }

            counters = invariants.Counters;
            adsSeen = invariants.FullScreenAdsSeen;
        }
        finally
        {
            seconds = host.Clock.Elapsed.TotalSeconds;
            host.Quit();
            host.Dispose();
        }

        violation ??= CheckPrefs(dataDir, counters, done);
        var result = new MonkeyResult(seed, Profile.Name, done, frames, seconds, wall.Elapsed, violation) { Script = script.ToString(), Reach = (adsSeen, counters.Values.Sum()) };
        if (violation is not null)
        {
            result = result with { KeptIn = Keep(result, dataDir, script.ToString()) };
        }

        Directory.Delete(dataDir, recursive: true);
        return result;
    }

    private static Violation? CheckPrefs(string dataDir, IReadOnlyDictionary<int, int> counters, int moves)
    {
        var path = Path.Combine(dataDir, "prefs.json");
        try
        {
            var entries = PrefsFile.Read(path);
            foreach (var (id, count) in counters)
            {
                if (PrefsFile.Counter(entries, id) < count)
                {
                    return new Violation(Invariants.PrefsParse, $"the file holds {PrefsFile.Counter(entries, id)} for monster {id}, the app had {count}", moves);
                }
            }

            return null;
        }
        catch (Exception ex) when (ex is IOException or JsonException or InvalidDataException or KeyNotFoundException or InvalidOperationException)
        {
            return new Violation(Invariants.PrefsParse, ex.Message, moves);
        }
    }

    private string Keep(MonkeyResult result, string dataDir, string script)
    {
        var folder = Path.Combine(KeepRoot, $"{result.Profile}-seed{result.Seed}");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "script.txt"), script);
        File.WriteAllText(Path.Combine(folder, "violation.txt"), result.Violation + "\n");
        FolderCopy.Copy(dataDir, Path.Combine(folder, "data"));
        return folder;
    }
}
