/*
 * Computes sample buffers by formula instead of reading sound files, and draws its noise from a
 * fixed seed, so a test gets the same numbers on each run.
 */
namespace MonsterPrank.Engine.Tests.Audio;

/// <summary>Signals with known loudness and peaks for the loudness tests.</summary>
internal static class TestSignals
{
    public static float[] Sine(double frequency, double amplitudeDb, double seconds, int sampleRate, int channels = 1, double phase = 0)
    {
        // Decibels relative to full scale become a linear factor: -20 dB gives 0.1 and 0 dB gives
        // 1.
        var amplitude = Math.Pow(10, amplitudeDb / 20);
        var frames = (int)Math.Round(seconds * sampleRate);
        var samples = new float[frames * channels];
        for (var frame = 0; frame < frames; frame++)
        {
            var value = (float)(amplitude * Math.Sin((2 * Math.PI * frequency * frame / sampleRate) + phase));
            for (var channel = 0; channel < channels; channel++)
            {
                // Channels are interleaved: in stereo, frame 2 of channel 1 lands at index 5.
                samples[(frame * channels) + channel] = value;
            }
        }

        return samples;
    }

    /// <summary>A growl-like sound with a crest factor near 20 dB: quiet rumbling noise with sharp clicks through it.</summary>
    public static float[] Spiky(int sampleRate, double seconds = 1.5)
    {
        var random = new Random(7);
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(0.02 * ((random.NextDouble() * 2) - 1) * Math.Sin(2 * Math.PI * 3 * i / sampleRate));
        }

        // The noise stays within 0.02, so the 0.9 clicks alone set the peak. At 44100 Hz they fall
        // at 4410, 10710, 17010 and so on.
        for (var click = sampleRate / 10; click < samples.Length; click += sampleRate / 7)
        {
            samples[click] = 0.9f;
            samples[click + 1] = -0.8f;
        }

        return samples;
    }

    /// <summary>
    /// The result carries no format, so the parts must share one sample rate and channel count.
    /// </summary>
    public static float[] Concat(params float[][] parts) => [.. parts.SelectMany(part => part)];
}
