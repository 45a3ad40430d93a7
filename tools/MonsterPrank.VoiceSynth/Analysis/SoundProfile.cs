using System.Numerics;

namespace MonsterPrank.VoiceSynth.Analysis;

/// <summary>
/// A coarse fingerprint of a sound: its average energy in log-spaced frequency bands and its loudness over time,
/// both in decibels and centred on their mean, so that two profiles compare by shape, not by level.
/// </summary>
internal sealed class SoundProfile
{
    /// <summary>Number of frequency bands, spaced evenly on a log scale.</summary>
    public const int BandCount = 24;

    /// <summary>Number of equal time slices of the envelope, whatever the sound's length.</summary>
    public const int SliceCount = 32;

    private const int FrameSize = 2048;
    private const int Hop = 1024;
    private const double LowestHz = 50;
    private const double HighestHz = 16000;
    private const double FloorDecibels = -60;

    private SoundProfile(double[] bands, double[] envelope)
    {
        Bands = bands;
        Envelope = envelope;
    }

    /// <summary>Band energies in dB, centred.</summary>
    public IReadOnlyList<double> Bands { get; }

    /// <summary>Slice loudness in dB, centred.</summary>
    public IReadOnlyList<double> Envelope { get; }

    /// <summary>The profile of 16-bit <paramref name="samples"/> at <paramref name="sampleRate"/>.</summary>
    public static SoundProfile Of(short[] samples, int sampleRate) => new(BandsOf(samples, sampleRate), EnvelopeOf(samples));

    private static double[] BandsOf(short[] samples, int sampleRate)
    {
        var energy = new double[BandCount];
        var window = new double[FrameSize];
        for (var i = 0; i < FrameSize; i++)
        {
            window[i] = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (FrameSize - 1)));
        }

        var frame = new Complex[FrameSize];
        var binHz = (double)sampleRate / FrameSize;
        var ratio = Math.Log(HighestHz / LowestHz);
        for (var start = 0; start + FrameSize <= Math.Max(samples.Length, FrameSize); start += Hop)
        {
            for (var i = 0; i < FrameSize; i++)
            {
                var x = start + i < samples.Length ? samples[start + i] / 32768.0 : 0;
                frame[i] = new Complex(x * window[i], 0);
            }

            Fft.Forward(frame);
            for (var bin = 1; bin < FrameSize / 2; bin++)
            {
                var hz = bin * binHz;
                if (hz < LowestHz || hz >= HighestHz)
                {
                    continue;
                }

                var band = (int)(Math.Log(hz / LowestHz) / ratio * BandCount);
                energy[Math.Min(band, BandCount - 1)] += frame[bin].Magnitude * frame[bin].Magnitude;
            }
        }

        return Centred(ToDecibels(energy));
    }

    private static double[] EnvelopeOf(short[] samples)
    {
        var slices = new double[SliceCount];
        for (var slice = 0; slice < SliceCount; slice++)
        {
            var from = (int)((long)samples.Length * slice / SliceCount);
            var to = Math.Max(from + 1, (int)((long)samples.Length * (slice + 1) / SliceCount));
            double sum = 0;
            for (var i = from; i < to && i < samples.Length; i++)
            {
                var x = samples[i] / 32768.0;
                sum += x * x;
            }

            slices[slice] = sum / (to - from);
        }

        return Centred(ToDecibels(slices));
    }

    private static double[] ToDecibels(double[] energies)
    {
        var loudest = energies.Max();
        return [.. energies.Select(e => loudest <= 0 ? FloorDecibels : Math.Max(FloorDecibels, 10 * Math.Log10(Math.Max(e, 1e-30) / loudest)))];
    }

    private static double[] Centred(double[] values)
    {
        var mean = values.Average();
        return [.. values.Select(v => v - mean)];
    }
}
