/*
 * Lists bad inputs as rows, each pairing a function that prepares the input with the exit status
 * and the words expected from the run. Cases first crosses the data files from DataFiles with five
 * kinds of damage, then yields single rows for data values, content, the data folder, input
 * scripts and arguments. Building a row touches no file: the work happens when its Arrange
 * function is called with a test folder. The content helpers at the end change only the copy that
 * BadInputFolder.WithContent has just made, never the committed content.
 */
using static MonsterPrank.Desktop.Tests.BadInput.BadInputFolder;

namespace MonsterPrank.Desktop.Tests.BadInput;

/// <summary>The kinds of bad file and argument the app must name and survive, grouped by what is bad.</summary>
public static class BadInputTable
{
    /// <summary>
    /// In these rows, 0 is for input the app reports and then carries on from, 2 for an argument or
    /// script it refuses, and 1 for problems found by --check-content.
    /// </summary>
    private const int Runs = 0;
    private const int Usage = 2;
    private const int ContentProblems = 1;

    /// <summary>
    /// The id is text, and the row that uses this expects the message to point at scheduled[0].id.
    /// </summary>
    private const string NotificationsWithBadId = """{"channels": [], "scheduled": [{"id": "x", "channel": "c", "title": "t", "text": "m", "fireTime": "2026-12-23T10:00:00"}]}""";
    private const string NotificationsWithoutName = """{"channels": [{"id": "c"}], "scheduled": []}""";

    public static IEnumerable<BadInputCase> Cases()
    {
        // Four files times five kinds of damage give twenty cases. All but the wrong-typed one
        // expect the file's name and its key on the same line.
        foreach (var (file, key, wrongTyped, extra) in DataFiles())
        {
            var main = file != "ads.json";
            yield return new($"{file}: damaged", f => f.InData(file, "{\"a\": ", extra), Runs, file, key) { ReachesMainScene = main };
            yield return new($"{file}: empty", f => f.InData(file, "", extra), Runs, file, key) { ReachesMainScene = main };
            // Binary seeds its generator with the length, so the 3000 bytes are the same on each
            // run, and it sets the first to zero, which cannot begin a JSON text.
            yield return new($"{file}: binary", f => f.InData(file, Binary(3000), extra), Runs, file, key) { ReachesMainScene = main };
            // The text is a little over 4 MiB and its string is never closed, so it is malformed
            // as well as long.
            yield return new($"{file}: huge", f => f.InData(file, Huge(), extra), Runs, file, key) { ReachesMainScene = main };
            // The spread puts the file name before the row's own words; for prefs.json one line
            // must hold prefs.json, damaged and "Monster2" with its quotes.
            yield return new($"{file}: wrong-typed", f => f.InData(file, wrongTyped.Json, extra), Runs, [file, .. wrongTyped.Told]) { ReachesMainScene = main };
        }

        yield return new("remote-config.json: a number that is not one", f => f.InData("remote-config.json", """{"AdSetting_time_reward": "soon"}""", "--ads", "never"), Runs, "REMOTE CONFIG: AdSetting_time_reward", "\"soon\"");
        // This key differs from the fillRate of the next row only in case, so the row also pins
        // that keys are matched by case.
        yield return new("ads.json: unknown key", f => f.InData("ads.json", """{"fillrate": 0.5}"""), Runs, "ads.json", "\"fillrate\"") { ReachesMainScene = false };
        yield return new("ads.json: out of range", f => f.InData("ads.json", """{"fillRate": 7}"""), Runs, "ads.json", "fillRate") { ReachesMainScene = false };
        yield return new("notifications.json: missing field", f => f.InData("notifications.json", NotificationsWithoutName, "--ads", "never"), Runs, "notifications.json", "channels[0].name");

        // Record rows use id 99 and a 99- file name to stay apart from the committed records, so
        // that only the intended fault is reported.
        yield return new("record: broken JSON", f => f.WithContent(c => Record(c, "99-Bad.json", """{ "id": 99, """)), Runs, "Data/Murkle/99-Bad.json", "skipped");
        yield return new("record: missing field", f => f.WithContent(c => Record(c, "99-Bad.json", """{ "id": 99, "monsterName": "Imp", "mainMonsterSprite": "Sprites/Monsters/Ogre.png" }""")), Runs, "Data/Murkle/99-Bad.json", "adToUnlock");
        // The extra text starts with a comma because Monster places it straight after the
        // adToUnlock value.
        yield return new("record: extra field", f => f.WithContent(c => Record(c, "99-Bad.json", Monster(99, """, "colour": "red" """))), Runs, "Data/Murkle/99-Bad.json", "colour");
        yield return new("record: wrong-typed field", f => f.WithContent(c => Record(c, "99-Bad.json", """{ "id": "ninety", "monsterName": "Imp", "mainMonsterSprite": "Sprites/Monsters/Ogre.png", "adToUnlock": 0 }""")), Runs, "Data/Murkle/99-Bad.json", "$.id");
        // Relies on the committed 02-Ogre.json having id 2. The newcomer must be the file blamed,
        // with the older one named as holder of the id.
        yield return new("record: duplicate id", f => f.WithContent(c => Record(c, "99-Twin.json", Monster(2))), Runs, "Data/Murkle/99-Twin.json", "id 2 is already the id of Data/Murkle/02-Ogre.json");
        yield return new("record: huge adToUnlock", f => f.WithContent(c => Record(c, "99-Greedy.json", Monster(99, adToUnlock: int.MaxValue))), Runs, "Data/Murkle/99-Greedy.json", "adToUnlock is 2147483647");
        yield return new("record: negative adToUnlock", f => f.WithContent(c => Record(c, "99-Free.json", Monster(99, adToUnlock: -5))), Runs, "Data/Murkle/99-Free.json", "adToUnlock is -5");
        yield return new("record: picture path with ..", f => f.WithContent(c => Record(c, "99-Out.json", Monster(99, picture: "../Ogre.png"))), Runs, "Data/Murkle/99-Out.json", "\"../Ogre.png\"");
        yield return new("record: picture through a link out of the folder", f => f.WithContent(c => LinkOut(c, f)), Runs, "Data/Murkle/99-Linked.json", "\"Sprites/Monsters/Linked.png\"");

        yield return new("picture: missing", f => f.WithContent(c => File.Delete(Path.Combine(c, "Sprites/Monsters/Ogre.png"))), Runs, "Sprites/Monsters/Ogre.png", "cannot be used");
        yield return new("picture: truncated", f => f.WithContent(c => Truncate(c, "Sprites/Monsters/Ogre.png", 300)), Runs, "Sprites/Monsters/Ogre.png", "not a picture");
        yield return new("picture: a sound named .png", f => f.WithContent(c => Swap(c, "Sounds/Monsters/Ogre.wav", "Sprites/Monsters/Ogre.png")), Runs, "Sprites/Monsters/Ogre.png", "not a picture");
        // With --check-content the message names the record as well as the missing sound, and the
        // exit status is 1 instead of 0.
        yield return new("sound: missing", f => f.WithContent(c => File.Delete(Path.Combine(c, "Sounds/Monsters/Ogre.wav")), "--check-content"), ContentProblems, "Data/Murkle/02-Ogre.json", "Sounds/Monsters/Ogre.wav");
        // Thirty bytes end inside the 44-byte header of a plain WAV file, so no sample data is
        // left.
        yield return new("sound: truncated", f => f.WithContent(c => Truncate(c, "Sounds/Monsters/Ogre.wav", 30)), Runs, "Sounds/Monsters/Ogre.wav", "cannot be used");
        yield return new("sound: a picture named .wav", f => f.WithContent(c => Swap(c, "Sprites/Monsters/Ogre.png", "Sounds/Monsters/Ogre.wav")), Runs, "Sounds/Monsters/Ogre.wav", "cannot be used");
        yield return new("font: missing", f => f.WithContent(c => File.Delete(Path.Combine(c, "Fonts/Lato-Bold.ttf"))), Runs, "Fonts/Lato-Bold.ttf", "missing");
        // A font's table directory stands at its front, so 5000 bytes still look like a font whose
        // tables lie beyond the cut. That is why the expected words differ from those of the next
        // row.
        yield return new("font: truncated", f => f.WithContent(c => Truncate(c, "Fonts/Lato-Bold.ttf", 5000)), Runs, "Fonts/Lato-Bold.ttf", "runs past the end of the file");
        yield return new("font: a picture named .ttf", f => f.WithContent(c => Swap(c, "Sprites/Monsters/Ogre.png", "Fonts/Quicksand-Bold.ttf")), Runs, "Fonts/Quicksand-Bold.ttf", "not a TrueType or OpenType font");
        yield return new("font: truncated, told by the content check", f => f.WithContent(c => Truncate(c, "Fonts/Lato-Bold.ttf", 5000), "--check-content"), ContentProblems, "Fonts/Lato-Bold.ttf:", "runs past the end of the file");

        yield return new("data folder: a file stands in its place", f => DataFolderIsAFile(f), Runs, "Data folder", "cannot be written");

        yield return new("input: a wait of more than a day", f => f.WithScript("wait 1\nwait 1000000000000\n"), Usage, "script.txt", "line 2", "up to a day");
        // The C# escape \0 puts a real NUL character between the 1 and the space.
        yield return new("input: a NUL character", f => f.WithScript("wait 1\ntap 1\0 2\n"), Usage, "script.txt", "line 2", "NUL");
        yield return new("input: a point off the screen", f => f.WithScript("tap 99999 5\n"), Usage, "script.txt", "line 1", "'99999'");
        yield return new("input: an unknown command", f => f.WithScript("wait 1\n\njump 3\n"), Usage, "script.txt", "line 3", "'jump'");
        yield return new("input: a drag of absurd length", f => f.WithScript("drag 1 2 3 4 1e9\n"), Usage, "script.txt", "line 1", "'1e9'");
        yield return new("input: a missing script", f => HeadlessRun("--input", Path.Combine(f.Folder.Root, "none.txt")), Usage, "none.txt");

        // The number is too big for a 64-bit integer, and the 1e400 of the next row is beyond the
        // largest double, about 1.8e308.
        yield return new("argument: absurd --frames", _ => ["--headless", "--frames", "99999999999999999999999"], Usage, "--frames", "'99999999999999999999999'");
        yield return new("argument: absurd --seconds", _ => ["--headless", "--seconds", "1e400"], Usage, "--seconds", "'1e400'");
        yield return new("argument: --window of no size", _ => ["--window", "0x0", "--frames", "1"], Usage, "--window", "'0x0'");
        yield return new("argument: --ads naming no profile or file", _ => HeadlessRun("--ads", "sometimes"), Usage, "--ads", "'sometimes'");
        // A damaged file named by --ads ends the run with status 2, whereas the same damage in the
        // data folder's ads.json falls back to the default profile and runs on.
        yield return new("argument: --ads file damaged", f => HeadlessRun("--ads", f.Write("lab.json", "{\"fillRate\": ")), Usage, "lab.json", "not valid JSON");
        yield return new("argument: --ads file with a wrong value", f => HeadlessRun("--ads", f.Write("lab.json", """{"videoSeconds": -2}""")), Usage, "lab.json", "videoSeconds");
        yield return new("argument: --content that is not a folder", f => HeadlessRun("--content", Path.Combine(f.Folder.Root, "nowhere")), Usage, "--content", "nowhere");
    }

    /// <summary>
    /// Gives, for each data file, a word its damage messages share, a well-formed JSON text of the
    /// wrong type with the words it must bring, and extra arguments. Only ads.json goes without
    /// --ads never; the others need it because the default profile's start-up ad would keep the run
    /// from the main scene.
    /// </summary>
    private static IEnumerable<(string File, string Key, (string Json, string[] Told) WrongTyped, string[] Extra)> DataFiles()
    {
        yield return ("prefs.json", "damaged", ("""{"Monster2": {"type": "int", "value": "lots"}}""", ["damaged", "\"Monster2\""]), ["--ads", "never"]);
        yield return ("remote-config.json", "cannot use", ("[1, 2]", ["not a JSON object"]), ["--ads", "never"]);
        yield return ("ads.json", "default profile", ("""{"showFailureRate": "high"}""", ["showFailureRate", "default profile"]), []);
        yield return ("notifications.json", "damaged", (NotificationsWithBadId, ["damaged", "scheduled[0].id"]), ["--ads", "never"]);
    }

    /// <summary>
    /// The defaults make a sound record, so a caller changes only what it wants wrong: Monster(99,
    /// adToUnlock: -5) differs from a good one in that value alone. With two dollar signs single
    /// braces are literal, so the last of the three closing braces ends the JSON object.
    /// </summary>
    private static string Monster(int id, string extra = "", string picture = "Sprites/Monsters/Ogre.png", int adToUnlock = 1) =>
        $$"""{ "id": {{id}}, "monsterName": "Ogre", "mainMonsterSprite": "{{picture}}", "adToUnlock": {{adToUnlock}} {{extra}}}""";

    private static void Record(string content, string file, string json) => File.WriteAllText(Path.Combine(content, "Data/Murkle", file), json);

    /// <summary>
    /// Keeps the first length bytes; the range throws if the file is shorter than that.
    /// </summary>
    private static void Truncate(string content, string relativePath, int length)
    {
        var path = Path.Combine(content, relativePath);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..length]);
    }

    /// <summary>
    /// Copies one way: the file at to is replaced, and the one at from stays as it was. Overwriting
    /// is needed because the content copy already holds both.
    /// </summary>
    private static void Swap(string content, string from, string to) => File.Copy(Path.Combine(content, from), Path.Combine(content, to), overwrite: true);

    /// <summary>
    /// The target is a good copy of the Ogre picture and the record's path has no .. in it, so the
    /// link leading out of the content folder is the only thing left to object to.
    /// </summary>
    private static void LinkOut(string content, BadInputFolder folder)
    {
        var outside = Path.Combine(folder.Folder.Root, "Ogre.png");
        File.Copy(CommittedFile("Sprites/Monsters/Ogre.png"), outside);
        File.CreateSymbolicLink(Path.Combine(content, "Sprites/Monsters/Linked.png"), outside);
        Record(content, "99-Linked.json", Monster(99, picture: "Sprites/Monsters/Linked.png"));
    }

    /// <summary>
    /// Writes a file at the data folder's own path. InData cannot serve here, since it would create
    /// that path as a folder.
    /// </summary>
    private static string[] DataFolderIsAFile(BadInputFolder folder)
    {
        Directory.CreateDirectory(folder.Folder.Root);
        File.WriteAllText(folder.Folder.DataDir, "not a folder");
        return HeadlessRun("--ads", "never");
    }
}
