using System.Globalization;
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Resources;

/// <summary>
/// The loudness rule of the content check: every monster voice sits within 1 LU of the catalogue's target loudness,
/// so tapping from monster to monster sounds equally big, and none clips or passes the true-peak ceiling.
/// </summary>
public static class VoiceLoudnessCheck
{
    /// <summary>How far a voice's integrated loudness may stray from the target, in LU.</summary>
    public const double ToleranceLu = 1;

    // 16-bit rounding of a voice mastered to the ceiling can lift its true peak by a few hundredths of a dB.
    private const double CeilingRoundingDb = 0.05;

    /// <summary>What is wrong with the loudness of the voice at <paramref name="relativePath"/>, or null when it is right.</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV the app plays.</exception>
    public static string? Problem(ContentFolder content, string relativePath)
    {
        ArgumentNullException.ThrowIfNull(content);
        var sound = WavSound.Read(content.PathOf(relativePath));
        var reading = LoudnessMeter.Measure(sound.Samples, sound.Channels, sound.SampleRate);
        var faults = new List<string>();
        var offBy = reading.IntegratedLufs - LoudnessNormaliser.CatalogueTargetLufs;
        if (double.IsNegativeInfinity(reading.IntegratedLufs))
        {
            faults.Add("the voice is silent");
        }
        else if (Math.Abs(offBy) > ToleranceLu)
        {
            faults.Add($"loudness {F(reading.IntegratedLufs)} LUFS is {F(Math.Abs(offBy))} LU {(offBy > 0 ? "above" : "below")} the catalogue's {F(LoudnessNormaliser.CatalogueTargetLufs)} LUFS (at most {F(ToleranceLu)} LU off)");
        }

        if (reading.TruePeakDbtp >= 0)
        {
            faults.Add($"it clips: true peak {F(reading.TruePeakDbtp)} dBTP");
        }
        else if (reading.TruePeakDbtp > LoudnessNormaliser.TruePeakCeilingDbtp + CeilingRoundingDb)
        {
            faults.Add($"true peak {F(reading.TruePeakDbtp)} dBTP is above the {F(LoudnessNormaliser.TruePeakCeilingDbtp)} dBTP ceiling");
        }

        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    private static string F(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
