/*
 * Builds the command tree with System.CommandLine, parses the arguments against it and invokes the
 * chosen action. Each option is declared once and shared by the commands that list it, so its
 * default and validators apply in all of them. Parse errors end the call before an action starts.
 * Otherwise the action reads its options, turns seed and profile text into values where it needs
 * them, and hands over to MonkeyBatch, MonkeyRun or KillHarness; the number it returns becomes the
 * exit status.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using MonsterPrank.Monkey.Kills;
using MonsterPrank.Monkey.Monkey;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Monkey;

/// <summary>
/// The reliability tool's commands: <c>run</c> (seeded monkey runs, several seeds and profiles, in parallel child
/// processes), <c>seed</c> (one run in this process), <c>replay</c> (a kept script again) and <c>kills</c> (the real
/// executable killed at random moments and restarted). Exit status 0 when nothing was found, 1 otherwise, 2 on bad usage.
/// </summary>
internal static class MonkeyCommandLine
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var seeds = new Option<string>("--seeds") { Description = "The seeds, as FIRST-LAST or one number.", DefaultValueFactory = _ => "1-2" };
        var seed = new Option<int>("--seed") { Description = "The seed.", DefaultValueFactory = _ => 1 };
        var moves = new Option<int>("--moves") { Description = "Moves (monkey events) per seed and profile.", DefaultValueFactory = _ => 2000 };
        var ads = new Option<string>("--ads") { Description = "Ad profiles, comma-separated: default, always, never, flaky, slow.", DefaultValueFactory = _ => "flaky,always" };
        // Integer division gives 0 on a single processor, hence the floor of 1; 8 processors give
        // 4 runs at once.
        var jobs = new Option<int>("--jobs") { Description = "Runs at once, each in its own process.", DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2) };
        var keep = new Option<string>("--keep") { Description = "Where the script and data folder of a violation are kept.", DefaultValueFactory = _ => "monkey-failures" };
        var script = new Option<string>("--script") { Description = "The kept script to replay.", Required = true };
        var save = new Option<string?>("--save") { Description = "Also write the run's input script to this file, for the executable's --input." };
        var count = new Option<int>("--count") { Description = "Kills.", DefaultValueFactory = _ => 10 };
        // Attached to the shared option, so run, seed and replay all check their profile names
        // through it.
        ads.Validators.Add(CheckProfiles);

        var run = new Command("run", "Seeded monkey runs over every seed and profile; prints one line a run and the totals.") { seeds, moves, ads, jobs, keep };
        run.SetAction(parsed => MonkeyBatch.Run(
            ParseSeeds(parsed.GetValue(seeds)!), Profiles(parsed.GetValue(ads)!), parsed.GetValue(moves), parsed.GetValue(jobs), parsed.GetValue(keep)!, output));

        var one = new Command("seed", "One monkey run in this process; prints its result line.") { seed, moves, ads, keep, save };
        one.SetAction(parsed =>
        {
            // One run takes one profile, so only the first name counts: the default "flaky,always"
            // plays flaky here, while the run command receives the whole list.
            var result = new MonkeyRun(Profiles(parsed.GetValue(ads)!)[0], parsed.GetValue(keep)!).Run(parsed.GetValue(seed), parsed.GetValue(moves));
            // Without --save the value is null and no script is written; with it, the script is
            // saved whether or not the run found a violation.
            if (parsed.GetValue(save) is { } path)
            {
                File.WriteAllText(path, result.Script);
            }

            output.WriteLine(MonkeyBatch.ResultLine(result));
            return result.Violation is null ? 0 : 1;
        });

        var replay = new Command("replay", "Plays a kept script again with the same checks.") { seed, ads, keep, script };
        replay.SetAction(parsed =>
        {
            // As in the seed command, only the first profile is used, so a script kept from
            // another profile needs that name passed in --ads.
            var result = new MonkeyRun(Profiles(parsed.GetValue(ads)!)[0], parsed.GetValue(keep)!).Replay(parsed.GetValue(seed), parsed.GetValue(script)!);
            output.WriteLine(MonkeyBatch.ResultLine(result));
            return result.Violation is null ? 0 : 1;
        });

        var kills = new Command("kills", "Starts the executable, kills it at random moments, restarts it and audits its data folder; --jobs data folders at once.") { count, seed, keep, jobs };
        kills.SetAction(parsed =>
        {
            var report = KillHarness.RunMany(parsed.GetValue(keep)!, output, parsed.GetValue(count), parsed.GetValue(seed), parsed.GetValue(jobs));
            output.WriteLine(report.ToString());
            return report.Problems.Count == 0 ? 0 : 1;
        });

        var root = new RootCommand("Reliability runs of Monster Prank: a seeded monkey and a kill harness.") { run, one, replay, kills };
        var parsedArgs = root.Parse(args);
        // Returning here keeps bad usage at status 2, apart from the 1 that an action returns for
        // a finding, and guarantees that no run has started.
        if (parsedArgs.Errors.Count > 0)
        {
            foreach (var problem in parsedArgs.Errors)
            {
                error.WriteLine($"monster-monkey: {problem.Message}");
            }

            return 2;
        }

        // Passing the writers on sends the library's own text, such as help, to the caller's
        // output and error instead of straight to the console.
        return parsedArgs.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>
    /// Blank entries are dropped and names trimmed, so "flaky, ,always" gives two names and ","
    /// gives none.
    /// </summary>
    private static string[] ProfileNames(string names) =>
        names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    // Checked at parse time so that a name the tool does not know is bad usage, told in one line before any run.
    private static void CheckProfiles(OptionResult result)
    {
        var names = ProfileNames(result.GetValueOrDefault<string>() ?? "");
        var valid = string.Join(", ", AdProfile.Names);
        // An empty list has to be refused because the seed and replay actions take element 0 of
        // the parsed profiles.
        if (names.Length == 0)
        {
            result.AddError($"--ads needs at least one of {valid}.");
        }
        else if (Array.Find(names, name => !AdProfile.TryGetNamed(name, out _)) is { } unknown)
        {
            result.AddError($"--ads: no profile named '{unknown}'; the profiles are {valid}.");
        }
    }

    /// <summary>
    /// Splits with the same helper as CheckProfiles, so both see the same names; the throw covers a
    /// name that reaches this point without having passed that check.
    /// </summary>
    private static AdProfile[] Profiles(string names) =>
        [.. ProfileNames(names).Select(name => AdProfile.TryGetNamed(name, out var profile) ? profile : throw new ArgumentException($"--ads: no profile named '{name}'"))];

    /// <summary>
    /// Both ends are included, hence the + 1: "3-7" becomes Range(3, 5), that is 3 to 7, and "5"
    /// becomes 5 alone. The first '-' is taken as the separator, so a negative first seed cannot be
    /// given, and text that is not a whole number throws from int.Parse.
    /// </summary>
    private static int[] ParseSeeds(string text)
    {
        var parts = text.Split('-', 2);
        var first = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        var last = parts.Length == 2 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : first;
        return [.. Enumerable.Range(first, last - first + 1)];
    }
}
