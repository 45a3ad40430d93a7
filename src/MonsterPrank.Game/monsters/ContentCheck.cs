using MonsterPrank.Engine.Resources;

/// <summary>
/// Checks a content folder the way an author needs it checked: every monster record loads with an id of its own, every
/// picture is present, inside the folder and decodes, every font is one the hosts can draw with, every monster has its
/// voice under its name without whitespace (letter case exact, as the audio manager finds it), the button sounds are
/// there, every sound is a WAV the app plays, every voice is as loud as the catalogue's target without clipping, and
/// the first monster is free. Writes one line a problem, naming the file, or one summary line when all is well.
/// </summary>
public static class ContentCheck
{
    /// <summary>Exit status of a clean check.</summary>
    public const int Clean = 0;

    /// <summary>Exit status when the content has a problem.</summary>
    public const int HasProblems = 1;

    /// <summary>Checks the content folder at <paramref name="contentRoot"/>, writing to <paramref name="output"/>; returns the exit status.</summary>
    public static int Run(string contentRoot, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(output);
        if (!Directory.Exists(contentRoot))
        {
            output.WriteLine($"{contentRoot}: there is no content folder here");
            return HasProblems;
        }

        using var silent = new EngineLog(null, () => DateTime.Now);
        var content = new ContentFolder(contentRoot, silent);
        List<string> problems;
        string summary;
        try
        {
            (problems, summary) = Inspect(content, silent);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            (problems, summary) = ([$"{content.Root}: the content cannot be read: {ex.Message.ReplaceLineEndings(" ")}"], "");
        }

        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }

        output.WriteLine(problems.Count == 0
            ? $"content OK: {summary} in {content.Root}"
            : $"content check: {problems.Count} problem{(problems.Count == 1 ? "" : "s")} in {content.Root}");
        return problems.Count == 0 ? Clean : HasProblems;
    }

    private static (List<string> Problems, string Summary) Inspect(ContentFolder content, EngineLog log)
    {
        var problems = new List<string>();
        var set = MonsterCatalogue.LoadRecords(content, MonsterCatalogue.Folder, log);
        problems.AddRange(set.Problems.Select(problem => $"{problem.Path}: skipped: {problem.Reason}"));
        if (set.Records.Count == 0 && set.Problems.Count == 0)
        {
            problems.Add($"{MonsterCatalogue.Folder}: there are no monster records");
        }

        var pictures = CheckPictures(set.Records, problems);
        var sounds = ContentSounds.Paths(content);
        CheckVoices(set.Records, SoundNames(sounds, ContentSounds.MonsterFolder), problems);
        CheckButtonSounds(SoundNames(sounds, ContentSounds.UIFolder), problems);
        foreach (var sound in sounds)
        {
            if (ContentProbe.SoundProblem(content, sound) is { } problem)
            {
                problems.Add($"{sound}: {problem}");
            }
            else if (sound.StartsWith(ContentSounds.MonsterFolder + "/", StringComparison.Ordinal)
                && VoiceLoudnessCheck.Problem(content, sound) is { } loudness)
            {
                problems.Add($"{sound}: {loudness}");
            }
        }

        problems.AddRange(set.Records.Select(record => (record.Path, Problem: MonsterRecordChecks.UnlockProblem(record)))
            .Where(found => found.Problem is not null)
            .Select(found => $"{found.Path}: {found.Problem}"));
        problems.AddRange(ContentFonts.Problems(content));
        if (MonsterCatalogue.ById(set.Records).FirstOrDefault() is { Value.adToUnlock: > 0 } first)
        {
            problems.Add($"{first.Path}: the first monster by id must be free, but its adToUnlock is {first.Value.adToUnlock}");
        }

        return (problems, $"{set.Records.Count} monsters, {pictures} pictures, {sounds.Count} sounds");
    }

    private static int CheckPictures(IReadOnlyList<LoadedRecord<DataMonster>> records, List<string> problems)
    {
        var pictures = new HashSet<string>(StringComparer.Ordinal);
        foreach (var record in records)
        {
            if (record.References.Count == 0)
            {
                problems.Add($"{record.Path}: mainMonsterSprite names no picture");
            }

            foreach (var picture in record.References)
            {
                pictures.Add(picture.Path);
                if (picture.Problem is not null)
                {
                    problems.Add($"{record.Path}: {picture.Problem}");
                }
            }
        }

        return pictures.Count;
    }

    private static void CheckVoices(IReadOnlyList<LoadedRecord<DataMonster>> records, HashSet<string> voices, List<string> problems)
    {
        foreach (var record in records)
        {
            var soundName = Util.RemoveSpace(record.Value.monsterName);
            if (soundName.Length == 0)
            {
                problems.Add($"{record.Path}: monsterName is empty");
            }
            else if (!voices.Contains(soundName))
            {
                problems.Add($"{record.Path}: no sound {ContentSounds.MonsterFolder}/{soundName}.wav for \"{record.Value.monsterName}\" (letter case counts)");
            }
        }
    }

    private static void CheckButtonSounds(HashSet<string> uiSounds, List<string> problems)
    {
        foreach (var name in new[] { ContentSounds.ClickSound, ContentSounds.UnlockSound })
        {
            if (!uiSounds.Contains(name))
            {
                problems.Add($"{ContentSounds.UIFolder}/{name}.wav: the button sound is missing");
            }
        }
    }

    /// <summary>The names the audio manager gives the sounds of <paramref name="folder"/>: file names without extension and whitespace.</summary>
    private static HashSet<string> SoundNames(IReadOnlyList<string> sounds, string folder) =>
        sounds.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Select(path => Util.RemoveSpace(Path.GetFileNameWithoutExtension(path)))
            .ToHashSet(StringComparer.Ordinal);
}
