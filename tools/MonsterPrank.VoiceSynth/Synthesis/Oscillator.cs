using MonsterPrank.VoiceSynth.Recipes;

namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>One cycle of each waveform, with the steps of saw, square and pulse smoothed (polyBLEP) to keep aliasing down.</summary>
internal static class Oscillator
{
    /// <summary>The waveform's value at <paramref name="phase"/> (0 to 1) when the phase advances <paramref name="step"/> a sample.</summary>
    public static double Sample(Waveform wave, double phase, double step, double pulseWidth) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - (4 * Math.Abs(phase - 0.5)),
        Waveform.Saw => (2 * phase) - 1 - Blep(phase, step),
        Waveform.Square => PulseAt(phase, step, 0.5),
        Waveform.Pulse => PulseAt(phase, step, Math.Clamp(pulseWidth, 0.05, 0.95)),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "unknown waveform"),
    };

    private static double PulseAt(double phase, double step, double width)
    {
        var value = phase < width ? 1.0 : -1.0;
        var shifted = phase - width;
        if (shifted < 0)
        {
            shifted += 1;
        }

        return value + Blep(phase, step) - Blep(shifted, step);
    }

    private static double Blep(double phase, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (phase < step)
        {
            var t = phase / step;
            return t + t - (t * t) - 1;
        }

        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
