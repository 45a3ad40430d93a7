namespace MonsterPrank.Engine.Audio;

/// <summary>
/// Measures a sound the way loudness meters for broadcast do: each channel K-weighted, mean square over 400 ms
/// blocks that overlap by 75 %, blocks below −70 LUFS dropped, then blocks more than 10 LU below the rest dropped,
/// and the true peak found by 4× oversampling.
/// </summary>
public static class LoudnessMeter
{
    private const double BlockSeconds = 0.4;
    private const int StepsPerBlock = 4;
    private const double AbsoluteGateLufs = -70;
    private const double RelativeGateLu = -10;
    private const double LoudnessOffset = -0.691;

    /// <summary>
    /// The integrated loudness and true peak of <paramref name="samples"/> (interleaved, in −1..1). A sound shorter
    /// than one block is measured as one block of its own length.
    /// </summary>
    /// <exception cref="ArgumentException">The channel count or rate is not positive, or the samples are not whole frames.</exception>
    public static LoudnessReading Measure(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels < 1 || sampleRate < 1)
        {
            throw new ArgumentException($"{channels} channels at {sampleRate} Hz is not a sound");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples are not whole frames of {channels} channels");
        }

        return new LoudnessReading(Integrated(samples, channels, sampleRate), TruePeak(samples, channels));
    }

    private static double Integrated(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var frames = samples.Length / channels;
        var blocks = BlockPowers(WeightedSquares(samples, channels, sampleRate, frames), sampleRate, frames);
        var audible = blocks.Where(power => Lufs(power) > AbsoluteGateLufs).ToList();
        if (audible.Count == 0)
        {
            return double.NegativeInfinity;
        }

        var relativeGate = Lufs(audible.Average()) + RelativeGateLu;
        return Lufs(audible.Where(power => Lufs(power) > relativeGate).Average());
    }

    private static double[] WeightedSquares(ReadOnlySpan<float> samples, int channels, int sampleRate, int frames)
    {
        var squares = new double[frames];
        for (var channel = 0; channel < channels; channel++)
        {
            var weight = ChannelWeight(channel, channels);
            if (weight == 0)
            {
                continue;
            }

            var filter = new KWeightingFilter(sampleRate);
            for (var frame = 0; frame < frames; frame++)
            {
                var y = filter.Next(samples[(frame * channels) + channel]);
                squares[frame] += weight * y * y;
            }
        }

        return squares;
    }

    private static List<double> BlockPowers(double[] squares, int sampleRate, int frames)
    {
        var blockFrames = (int)Math.Round(BlockSeconds * sampleRate);
        if (frames < blockFrames)
        {
            return frames == 0 ? [] : [squares.Average()];
        }

        var stepFrames = blockFrames / StepsPerBlock;
        var prefix = new double[frames + 1];
        for (var i = 0; i < frames; i++)
        {
            prefix[i + 1] = prefix[i] + squares[i];
        }

        var powers = new List<double>();
        for (var start = 0; start + blockFrames <= frames; start += stepFrames)
        {
            powers.Add((prefix[start + blockFrames] - prefix[start]) / blockFrames);
        }

        return powers;
    }

    // Five-channel and 5.1 layouts weigh the rear pair by 1.41 and leave the low-frequency channel out.
    private static double ChannelWeight(int channel, int channels) => (channels, channel) switch
    {
        (6, 3) => 0,
        (5, 3 or 4) or (6, 4 or 5) => 1.41,
        _ => 1,
    };

    private static double TruePeak(ReadOnlySpan<float> samples, int channels)
    {
        var peaks = TruePeakOversampler.FramePeaks(samples, channels);
        var peak = peaks.Length == 0 ? 0 : peaks.Max();
        return 20 * Math.Log10(peak);
    }

    private static double Lufs(double meanSquare) => LoudnessOffset + (10 * Math.Log10(meanSquare));
}
