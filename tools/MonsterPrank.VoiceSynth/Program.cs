/*
 * Takes a content folder through a fixed sequence: read the records, match them to recipes, render
 * the voices in memory, compare them, and only then write. The comparison is a gate, because
 * near-copies end the run before the first WriteSound call. Button sounds are rendered after the
 * gate and take no part in it. Main maps the outcome to an exit status: 0 when written, 1 for a
 * catalogue error or near-copies, 2 for bad usage.
 */
using System.Globalization;
using MonsterPrank.Engine.Audio;
using MonsterPrank.VoiceSynth.Analysis;
using MonsterPrank.VoiceSynth.Catalogue;
using MonsterPrank.VoiceSynth.Output;
using MonsterPrank.VoiceSynth.Recipes;
using MonsterPrank.VoiceSynth.Synthesis;

namespace MonsterPrank.VoiceSynth;

/// <summary>
/// Renders one voice per monster record, and the button sounds, into a content folder. Nothing is written unless
/// every record has its recipe and no two voices are near-copies.
/// </summary>
internal static class Program
{
    private const string MonsterSoundFolder = "Sounds/Monsters";
    private const string UiSoundFolder = "Sounds/UI";

    private static int Main(string[] args)
    {
        // A leading '-' is never taken as a folder, so "--help" also ends in the usage text and
        // status 2.
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: monster-voice-synth CONTENT_DIR");
            Console.Error.WriteLine("  renders Sounds/Monsters/<name>.wav for every record in CONTENT_DIR/Data/Murkle and Sounds/UI/*.wav");
            return 2;
        }

        // Only CatalogueException becomes a one-line error; other exceptions, such as an
        // IOException while writing, leave Main unhandled.
        try
        {
            return Run(Path.GetFullPath(args[0]));
        }
        catch (CatalogueException ex)
        {
            Console.Error.WriteLine($"error: {ex.Message}");
            return 1;
        }
    }

    private static int Run(string contentRoot)
    {
        var records = CatalogueReader.Read(contentRoot);
        var book = RecipeBook.Monsters();
        var voices = book.For(records);
        // A recipe without a record only warns, and the run goes on. The ordinal comparison makes
        // names that differ in case count as different.
        foreach (var unused in book.BySoundName.Keys.Except(records.Select(record => record.SoundName), StringComparer.Ordinal))
        {
            Console.WriteLine($"warning: the recipe {unused} has no record and is not rendered");
        }

        // ToList renders each voice once and keeps the samples; a lazy query would render again
        // each time it is enumerated below.
        var rendered = voices
            .Select(voice => (voice.Record.SoundName, voice.Recipe, Samples: VoiceRenderer.Render(voice.Recipe)))
            .ToList();
        var ranked = SimilarityCheck.RankPairs(
            [.. rendered.Select(voice => (voice.SoundName, SoundProfile.Of(voice.Samples, VoiceRenderer.SampleRate)))]);
        // Printed before the near-copy test, so the closest pairs are shown even when the run is
        // then refused.
        foreach (var pair in ranked.Take(3))
        {
            Console.WriteLine($"similar: {Describe(pair)}");
        }

        // Relies on the descending order from RankPairs, because NearCopies stops at the first
        // pair below the threshold.
        var nearCopies = SimilarityCheck.NearCopies(ranked);
        if (nearCopies.Count > 0)
        {
            foreach (var pair in nearCopies)
            {
                Console.Error.WriteLine($"error: near-copy voices {Describe(pair)}; make one of them sound different");
            }

            Console.Error.WriteLine("nothing written");
            return 1;
        }

        Console.WriteLine($"closest pair: {Describe(ranked[0])} (near-copies from {F(SimilarityCheck.NearCopyThreshold)})");
        // Each sound replaces its old file separately, so a failure part-way leaves the earlier
        // ones already updated.
        foreach (var (name, recipe, samples) in rendered)
        {
            WriteSound(contentRoot, MonsterSoundFolder, name, recipe, samples);
        }

        var buttonSounds = UiSounds.All().ToList();
        foreach (var recipe in buttonSounds)
        {
            WriteSound(contentRoot, UiSoundFolder, SoundNames.Of(recipe.Name), recipe, VoiceRenderer.Render(recipe));
        }

        // Has to follow the writes: they create the monster folder, which Directory.GetFiles needs
        // to exist.
        ReportStrays(contentRoot, rendered.Select(voice => voice.SoundName));
        Console.WriteLine($"wrote {rendered.Count} monster voices and {buttonSounds.Count} button sounds");
        return 0;
    }

    private static void WriteSound(string contentRoot, string folder, string name, VoiceRecipe recipe, short[] samples)
    {
        var relative = $"{folder}/{name}.wav";
        WavFile.Write(Path.Combine(contentRoot, relative), samples, VoiceRenderer.SampleRate);
        // Dividing by 32768 maps the 16-bit range to -1 up to just under 1 for the meter; the 1 is
        // the channel count, matching the mono WAV.
        var reading = LoudnessMeter.Measure(Array.ConvertAll(samples, sample => sample / 32768f), 1, VoiceRenderer.SampleRate);
        Console.WriteLine(
            $"  {relative,-34} {F((double)samples.Length / VoiceRenderer.SampleRate)} s  {F(reading.IntegratedLufs)} LUFS  true peak {F(reading.TruePeakDbtp)} dBTP  {recipe.Description}");
    }

    /// <summary>
    /// Leftover sounds, for instance from a renamed monster, are reported but not deleted.
    /// </summary>
    private static void ReportStrays(string contentRoot, IEnumerable<string> soundNames)
    {
        var expected = soundNames.ToHashSet(StringComparer.Ordinal);
        var folder = Path.Combine(contentRoot, MonsterSoundFolder);
        foreach (var file in Directory.GetFiles(folder, "*.wav").Order(StringComparer.Ordinal))
        {
            if (!expected.Contains(Path.GetFileNameWithoutExtension(file)))
            {
                Console.WriteLine($"warning: {MonsterSoundFolder}/{Path.GetFileName(file)} belongs to no record");
            }
        }
    }

    private static string Describe(VoicePair pair) =>
        $"{pair.First} ~ {pair.Second}: {F(pair.Similarity.Overall)} (spectrum {F(pair.Similarity.Spectrum)}, envelope {F(pair.Similarity.Envelope)})";

    /// <summary>
    /// The invariant culture keeps a decimal point on every machine. Rounding can hide a near miss:
    /// 0.9496 prints as 0.950 yet is below the near-copy threshold.
    /// </summary>
    private static string F(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);
}
