using System.CommandLine;
using System.CommandLine.Invocation;

namespace MonsterPrank.Desktop.CommandLine;

/// <summary>Reads the command line: runs the program with its settings, prints help or the version, or reports bad usage.</summary>
internal static class AppCommandLine
{
    /// <summary>The name the program goes by in messages.</summary>
    public const string ProgramName = "monster-prank";

    /// <summary>
    /// Parses <paramref name="args"/> and hands the settings to <paramref name="run"/>, whose result is the exit status.
    /// Help and the version go to <paramref name="output"/>; bad usage is told on <paramref name="error"/>, one line a problem,
    /// and exits with <see cref="ExitCodes.Usage"/> before anything starts.
    /// </summary>
    public static int Run(string[] args, Func<RunSettings, TextWriter, int> run, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(error);

        var options = new CommandOptions();
        var root = new RootCommand("Monster Prank: a monster-sound prank toy in a portrait window.");
        options.AddTo(root);
        ScriptCommandsHelp.AddTo(root);
        root.SetAction(parsed => run(options.ToSettings(parsed), error));

        var parsed = root.Parse(args);
        if (parsed.Action is ParseErrorAction)
        {
            foreach (var problem in parsed.Errors)
            {
                error.WriteLine($"{ProgramName}: {problem.Message} (see --help)");
            }

            return ExitCodes.Usage;
        }

        return parsed.Invoke(new InvocationConfiguration
        {
            Output = output,
            Error = error,
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
        });
    }
}
