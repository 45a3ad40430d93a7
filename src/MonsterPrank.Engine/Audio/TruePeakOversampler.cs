namespace MonsterPrank.Engine.Audio;

/// <summary>
/// Estimates the signal between samples by 4× oversampling with a windowed-sinc interpolator, so a peak that
/// falls between two samples is seen. The value at each original sample is the sample itself.
/// </summary>
internal static class TruePeakOversampler
{
    /// <summary>Points estimated per sample interval.</summary>
    public const int Factor = 4;

    private const int HalfWidth = 12;
    private static readonly double[][] _phases = BuildPhases();

    /// <summary>
    /// For every frame of <paramref name="samples"/>, the largest magnitude of any channel at the frame and at the
    /// three points estimated after it, before the next frame.
    /// </summary>
    public static double[] FramePeaks(ReadOnlySpan<float> samples, int channels)
    {
        var frames = samples.Length / channels;
        var peaks = new double[frames];
        for (var channel = 0; channel < channels; channel++)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                var peak = Math.Abs((double)samples[(frame * channels) + channel]);
                for (var phase = 1; phase < Factor; phase++)
                {
                    peak = Math.Max(peak, Math.Abs(Interpolate(samples, channels, channel, frames, frame, _phases[phase])));
                }

                peaks[frame] = Math.Max(peaks[frame], peak);
            }
        }

        return peaks;
    }

    private static double Interpolate(ReadOnlySpan<float> samples, int channels, int channel, int frames, int frame, double[] taps)
    {
        var sum = 0.0;
        var first = frame - HalfWidth + 1;
        for (var tap = 0; tap < taps.Length; tap++)
        {
            var source = first + tap;
            if (source >= 0 && source < frames)
            {
                sum += taps[tap] * samples[(source * channels) + channel];
            }
        }

        return sum;
    }

    private static double[][] BuildPhases()
    {
        var phases = new double[Factor][];
        for (var phase = 0; phase < Factor; phase++)
        {
            var taps = new double[2 * HalfWidth];
            for (var tap = 0; tap < taps.Length; tap++)
            {
                var distance = ((double)phase / Factor) - (tap - HalfWidth + 1);
                taps[tap] = Sinc(distance) * Window(distance / HalfWidth);
            }

            phases[phase] = taps;
        }

        return phases;
    }

    private static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);

    private static double Window(double x) =>
        Math.Abs(x) >= 1 ? 0 : 0.42 + (0.5 * Math.Cos(Math.PI * x)) + (0.08 * Math.Cos(2 * Math.PI * x));
}
