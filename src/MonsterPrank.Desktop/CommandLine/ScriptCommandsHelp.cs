/*
 * Extends the built-in help by wrapping its action rather than replacing its text. AddTo swaps the
 * wrapper in on the root command's help option, so it has to run before help is invoked. From then
 * on Invoke lets the wrapped action print first and appends the fixed lines, while the exit status
 * and the handling of parse errors stay those of the wrapped action.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace MonsterPrank.Desktop.CommandLine;

/// <summary>--help as usual, followed by a short list of what an input script (--input) can say.</summary>
internal sealed class ScriptCommandsHelp(HelpAction help) : SynchronousCommandLineAction
{
    /// <summary>The list's lines.</summary>
    public static readonly string[] Lines =
    [
        "Input script commands (--input FILE: one a line, # starts a comment; X 0-1080 from the left, Y 0-1920 from the top):",
        "  wait S                  let S seconds pass before the next line",
        "  tap X Y                 press and release at (X, Y)",
        "  drag X1 Y1 X2 Y2 [S]    press, move over S seconds (0.3 unless given), release",
        "  key K                   escape (back), space, pageup, pagedown, plus, minus, left, right, up, down, enter, tab,",
        "                          backspace",
        "  scroll N                turn the wheel N notches at the pointer (positive: up the list)",
        "  pause, resume           send the app to the background, bring it back",
        "  offline, online         switch the network off, on",
        "  shake                   shake the phone",
        "  screenshot FILE.png     write a PNG of the next frame (window only)",
        "  drop FILE...            drop files on the window (a sound, and a picture, for a monster of your own)",
    ];

    /// <inheritdoc />
    public override bool ClearsParseErrors => help.ClearsParseErrors;

    /// <summary>Makes the --help option of <paramref name="root"/> end with the list.</summary>
    public static void AddTo(RootCommand root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // The type test also makes a second call harmless: by then the action is a
        // ScriptCommandsHelp, not a HelpAction, so nothing matches and the list is not printed
        // twice. Without a help option, the command is left unchanged.
        if (root.Options.OfType<HelpOption>().FirstOrDefault() is { Action: HelpAction usual } option)
        {
            option.Action = new ScriptCommandsHelp(usual);
        }
    }

    /// <inheritdoc />
    public override int Invoke(ParseResult parseResult)
    {
        ArgumentNullException.ThrowIfNull(parseResult);
        var status = help.Invoke(parseResult);
        // The same writer the invocation is configured with, so the list follows the usual help
        // even when output is redirected.
        var output = parseResult.InvocationConfiguration.Output;
        foreach (var line in Lines)
        {
            output.WriteLine(line);
        }

        return status;
    }
}
