/*
 * Turns the words of the command line into typed option values, and those into one RunSettings.
 * AddTo has to run before the parse and ToSettings after it, on the same instance, because the
 * option fields are themselves the keys by which values are looked up. Checks come in two layers:
 * a parser on an option judges that option's own text, and two validators on the command judge
 * combinations. Both layers report bad input with AddError, so it shows up among the errors of the
 * parse.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using MonsterPrank.Desktop.Running;
using MonsterPrank.Engine.Hosting.Scripting;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Desktop.CommandLine;

/// <summary>The options of the program, each with its check, and how a parse of them becomes <see cref="RunSettings"/>.</summary>
internal sealed class CommandOptions
{
    /// <summary>
    /// A blank value has to be refused here: ToSettings falls back to the default folder only on
    /// null, so an empty text would otherwise go through as the folder. The folder need not exist
    /// yet, unlike the one for --content.
    /// </summary>
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Keep the settings, the log and the event files in DIR instead of $XDG_DATA_HOME/monster-prank (or ~/.local/share/monster-prank; on Windows and macOS, the user's application data folder).",
        CustomParser = Checked(static text => string.IsNullOrWhiteSpace(text) ? null : text, static _ => "--data-dir needs a folder."),
    };

    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "Run with no window on a virtual clock, as fast as the machine allows when --frames or --seconds ends the run and in step with the wall clock otherwise.",
    };

    /// <summary>
    /// Nullable, so that "not given" (null) stays apart from --frames 0, which is a valid value. A
    /// number too large for a long fails to parse and is bad usage as well.
    /// </summary>
    private readonly Option<long?> _frames = new("--frames")
    {
        HelpName = "N",
        Description = "Stop after N frames.",
        CustomParser = Checked(WholeNumber<long>, static text => $"--frames takes a whole number of frames, zero or more, not '{text}'."),
    };

    /// <summary>
    /// Takes 2 and 1.5 but not -1, 1e3 or 1,5, since only a decimal point is allowed and the
    /// culture is fixed. The IsFinite test is still needed, because double.TryParse also accepts
    /// words such as NaN and Infinity.
    /// </summary>
    private readonly Option<double?> _seconds = new("--seconds")
    {
        HelpName = "S",
        Description = "Stop after S seconds of the host's clock; with --frames, whichever is reached first ends the run.",
        CustomParser = Checked(
            static text => double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0
                ? seconds
                : (double?)null,
            static text => $"--seconds takes a number of seconds, zero or more, not '{text}'."),
    };

    /// <summary>
    /// Has no parser of its own: whether a screenshot is possible depends on other options too, so
    /// CheckScreenshot judges the path together with them.
    /// </summary>
    private readonly Option<string> _screenshot = new("--screenshot")
    {
        HelpName = "FILE",
        Description = "Write the last frame of the window to FILE as a PNG before exiting.",
    };

    private readonly Option<(int Width, int Height)?> _window = new("--window")
    {
        HelpName = "WxH",
        Description = "Open the window at W × H pixels (540x960 unless given); the app keeps its 9:16 picture inside it.",
        CustomParser = Checked(ParseWindowSize, static text => $"--window takes a size such as 1080x1920, not '{text}'."),
    };

    private readonly Option<bool> _offline = new("--offline")
    {
        Description = "Start with the network switched off.",
    };

    private readonly Option<bool> _reset = new("--reset")
    {
        Description = "Start as a fresh install would, with the stored settings and the scheduled reminders cleared (logs and event files stay).",
    };

    /// <summary>
    /// Existence is tested during the parse, so a mistyped folder is told as bad usage. When the
    /// option is absent the setting stays null.
    /// </summary>
    private readonly Option<string> _content = new("--content")
    {
        HelpName = "DIR",
        Description = "Read the monsters, pictures, sounds and fonts from the content folder DIR instead of the one the program ships with.",
        CustomParser = Checked(
            static text => string.IsNullOrWhiteSpace(text) || !Directory.Exists(text) ? null : text,
            static text => $"--content needs an existing content folder, not '{text}'."),
    };

    private readonly Option<bool> _checkContent = new("--check-content")
    {
        Description = "Check the content folder (records, pictures, voices, button sounds) and exit: one line a problem, status 0 when it is clean and 1 otherwise.",
    };

    /// <summary>
    /// The value is the finished profile, not the text typed, so the settings carry no name or path
    /// to resolve later. Null means that the option was not given.
    /// </summary>
    private readonly Option<AdProfile> _ads = new("--ads")
    {
        HelpName = "PROFILE",
        Description = "How the ad stand-ins behave: default, always, never, flaky, slow, or a JSON profile file (ads.json in the data folder is used when this is not given).",
        CustomParser = ParseAdProfile,
    };

    private readonly Option<bool> _notifications = new("--notifications")
    {
        Description = "Print the reminder channel and the scheduled reminders of the data folder in fire-time order, and exit.",
    };

    /// <summary>
    /// SceneOf serves only as the test for a known page; the value kept is the page's name as
    /// typed. The error takes its list from PageNames, whereas the names in the description are
    /// written out by hand and must be kept in step.
    /// </summary>
    private readonly Option<string> _sandbox = new("--sandbox")
    {
        HelpName = "NAME",
        Description = "Open a developer's page instead of the app: 'widgets' shows every widget, 'ads' tries every ad request.",
        CustomParser = Checked(
            static text => SandboxScenes.SceneOf(text) is null ? null : text,
            static text => $"--sandbox takes one of {string.Join(", ", SandboxScenes.PageNames)}, not '{text}'."),
    };

    private readonly Option<InputScript> _input = new("--input")
    {
        HelpName = "FILE",
        Description = "Replay the input script in FILE (taps, drags, keys, wheel turns, waits, background and foreground, network off and on, shakes, screenshots; the commands are listed below); with neither --frames nor --seconds the run ends with the script.",
        CustomParser = ParseInputScript,
    };

    private readonly Option<string> _addMonster = new("--add-monster")
    {
        HelpName = "SOUND",
        Description = "Add a monster of your own with the sound SOUND (WAV, Ogg Vorbis or MP3, 0.1 to 30 s) to the data folder's my-monsters, and exit.",
    };

    private readonly Option<string> _picture = new("--picture")
    {
        HelpName = "FILE",
        Description = "With --add-monster: the monster's picture, a PNG or JPEG of up to 4096 px a side (without one the card shows the name's initials).",
    };

    private readonly Option<string> _name = new("--name")
    {
        HelpName = "NAME",
        Description = "With --add-monster: the monster's name, up to 24 characters (the sound file's name unless given).",
    };

    private readonly Option<bool> _listMonsters = new("--list-monsters")
    {
        Description = "Print the catalogue (id, name, free or locked, authored or own), one monster a line, and exit.",
    };

    /// <summary>
    /// The type has to be int? and not int: Checked recognises a refused text by null. 2147483648
    /// is one too large for an int, so it is refused like any other text that is no number.
    /// </summary>
    private readonly Option<int?> _removeMonster = new("--remove-monster")
    {
        HelpName = "ID",
        Description = "Remove the monster of your own with the id ID from the data folder, and exit.",
        CustomParser = Checked(WholeNumber<int>, static text => $"--remove-monster takes a monster's id, a whole number, not '{text}'."),
    };

    /// <summary>Adds the options and the checks that tie them together to <paramref name="command"/>.</summary>
    public void AddTo(Command command)
    {
        ArgumentNullException.ThrowIfNull(command);
        // An option that has a field but is not added here is unknown to the parser, so using it
        // on the command line would be an error.
        command.Options.Add(_dataDir);
        command.Options.Add(_headless);
        command.Options.Add(_frames);
        command.Options.Add(_seconds);
        command.Options.Add(_screenshot);
        command.Options.Add(_window);
        command.Options.Add(_offline);
        command.Options.Add(_reset);
        command.Options.Add(_content);
        command.Options.Add(_checkContent);
        command.Options.Add(_ads);
        command.Options.Add(_notifications);
        command.Options.Add(_sandbox);
        command.Options.Add(_input);
        command.Options.Add(_addMonster);
        command.Options.Add(_picture);
        command.Options.Add(_name);
        command.Options.Add(_listMonsters);
        command.Options.Add(_removeMonster);
        // These sit on the command because they compare several options, while an option's own
        // parser sees nothing but its own value.
        command.Validators.Add(CheckScreenshot);
        command.Validators.Add(CheckMonsterOptions);
    }

    /// <summary>The settings of a successful parse; the data folder falls back to the user's default one.</summary>
    public RunSettings ToSettings(ParseResult parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        // Options that were not given come out as null, or false for the switches. OwnMonsters is
        // set only when one of its three actions was asked for; --add-monster a.wav alone gives a
        // request whose picture, name and id to remove are null. CheckMonsterOptions has by then
        // ruled out two actions at once.
        return new RunSettings
        {
            DataFolder = parsed.GetValue(_dataDir) ?? DataFolder.ResolveDefault(Environment.GetEnvironmentVariable),
            Headless = parsed.GetValue(_headless),
            Limit = new RunLimit(parsed.GetValue(_frames), parsed.GetValue(_seconds)),
            ScreenshotPath = parsed.GetValue(_screenshot),
            WindowSize = parsed.GetValue(_window),
            Offline = parsed.GetValue(_offline),
            Reset = parsed.GetValue(_reset),
            ContentPath = parsed.GetValue(_content),
            CheckContent = parsed.GetValue(_checkContent),
            AdProfile = parsed.GetValue(_ads),
            Notifications = parsed.GetValue(_notifications),
            Sandbox = parsed.GetValue(_sandbox),
            InputScript = parsed.GetValue(_input),
            OwnMonsters = parsed.GetValue(_listMonsters) || parsed.GetValue(_addMonster) is not null || parsed.GetValue(_removeMonster) is not null
                ? new OwnMonsterRequest(parsed.GetValue(_addMonster), parsed.GetValue(_picture), parsed.GetValue(_name), parsed.GetValue(_removeMonster), parsed.GetValue(_listMonsters))
                : null,
        };
    }

    /// <summary>
    /// Tells at most one problem, the first that applies: no window, then no frame, then the file
    /// name.
    /// </summary>
    private void CheckScreenshot(CommandResult result)
    {
        var path = result.GetValue(_screenshot);
        if (path is null)
        {
            return;
        }

        // This comes first because no change to the limit or the file name would help a run
        // without a window.
        if (result.GetValue(_headless))
        {
            result.AddError("--screenshot needs the window: a headless run has nothing to capture.");
        }
        else if (new RunLimit(result.GetValue(_frames), result.GetValue(_seconds)).AllowsNoFrame)
        {
            // The limit is built the same way as in ToSettings, so this check and the run judge
            // the same pair of values.
            result.AddError("--screenshot needs at least one frame to capture.");
        }
        else if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileNameWithoutExtension(path).Length == 0)
        {
            // The ending may be in either case, so shot.PNG passes. The second test refuses a bare
            // ".png", which ends correctly but has no name in front of the extension.
            result.AddError("--screenshot writes a PNG: give a file name that ends in .png.");
        }
    }

    private void CheckMonsterOptions(CommandResult result)
    {
        var adding = result.GetValue(_addMonster) is not null;
        // Only --add-monster makes use of a picture or a name, so without it they would be dropped
        // silently.
        if (!adding && (result.GetValue(_picture) is not null || result.GetValue(_name) is not null))
        {
            result.AddError("--picture and --name go with --add-monster.");
        }

        // Counts the actions asked for. --list-monsters --remove-monster 3 gives 0 + 1 + 1 = 2 and
        // is refused; none at all gives 0, an ordinary run. --remove-monster counts by its
        // presence on the command line, not by its value.
        var asked = (adding ? 1 : 0) + (result.GetValue(_listMonsters) ? 1 : 0) + (result.GetResult(_removeMonster) is not null ? 1 : 0);
        if (asked > 1)
        {
            result.AddError("--add-monster, --list-monsters and --remove-monster go one at a time.");
        }
    }

    // A parser of the option's one value: parse gives null for a value it does not take, which is bad usage told by problem.
    private static Func<ArgumentResult, T?> Checked<T>(Func<string, T?> parse, Func<string, string> problem) => result =>
    {
        // Needs a token to be there, so Checked suits only options that must be followed by a
        // value, not switches.
        var text = result.Tokens[0].Value;
        var value = parse(text);
        // Works only if T can be null. With a plain int or double a refused text would have to
        // come back as some number, and no error would be added.
        if (value is null)
        {
            result.AddError(problem(text));
        }

        return value;
    };

    // Digits only: no sign, spaces or separators.
    private static T? WholeNumber<T>(string text)
        where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Both bounds are inclusive, and the smallest size, 135x240, is itself 9:16. 1080x1920 splits
    /// into two parts and passes; 540x960x2 gives three parts, x960 an empty width and 134x960 too
    /// small a width, so each of them yields null and the error from Checked.
    /// </summary>
    private static (int Width, int Height)? ParseWindowSize(string text)
    {
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && WholeNumber<int>(parts[0]) is { } width and >= 135 and <= 8192
            && WholeNumber<int>(parts[1]) is { } height and >= 240 and <= 8192
            ? (width, height)
            : null;
    }

    private static AdProfile? ParseAdProfile(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // A built-in name is accepted without looking at the disk; any other text must be the path
        // of an existing file. Testing this first gives a mistyped name a message that lists the
        // choices.
        if (!AdProfile.TryGetNamed(text, out _) && !File.Exists(text))
        {
            result.AddError($"--ads takes default, always, never, flaky, slow or a profile file, not '{text}'.");
            return null;
        }

        try
        {
            // A profile file is read here so that a bad one is bad usage, told before anything starts.
            return AdProfile.Resolve(text, dataFolder: null);
        }
        catch (AdProfileException ex)
        {
            result.AddError($"--ads: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Loads the whole script during the parse, so a script that raises InputScriptException stops
    /// the program with a usage error before the run begins. The message names the path, since the
    /// exception's text alone may not tell which file is meant.
    /// </summary>
    private static InputScript? ParseInputScript(ArgumentResult result)
    {
        var path = result.Tokens[0].Value;
        try
        {
            return InputScript.Load(path);
        }
        catch (InputScriptException ex)
        {
            result.AddError($"--input {path}: {ex.Message}");
            return null;
        }
    }
}
