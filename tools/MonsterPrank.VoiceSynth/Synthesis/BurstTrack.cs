/*
 * Turns a bursts setting into one track of short decaying events. Render walks through time
 * choosing when each event starts, and AddOne mixes it into the shared track, so events that
 * overlap add up. Both draw from the same Rng, so the order of draws decides the sound a seed
 * gives.
 */
using MonsterPrank.VoiceSynth.Recipes;

namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>Renders the events of a bursts layer, each a short decaying click or sine blip, into one source track.</summary>
internal static class BurstTrack
{
    /// <summary><paramref name="length"/> samples holding the events of <paramref name="bursts"/>.</summary>
    public static double[] Render(Bursts bursts, int length, Rng rng, int sampleRate)
    {
        var track = new double[length];
        var burstSamples = Math.Max(8, (int)Math.Round(bursts.Seconds * sampleRate));
        var interval = 1 / Math.Max(0.01, bursts.PerSecond);
        var seconds = (double)length / sampleRate;
        // Random events get exponential gaps that average one interval; regular ones start a
        // quarter interval in, which leaves room for the shift below.
        var time = bursts.Regular ? interval * 0.25 : -Math.Log(1 - rng.NextUnit()) * interval;
        while (time < seconds)
        {
            // Only the start is shifted, not time itself, so the unevenness never builds up into
            // drift.
            var start = bursts.Regular ? time + (interval * 0.15 * rng.NextSigned()) : time;
            AddOne(track, bursts, (int)Math.Round(Math.Max(0, start) * sampleRate), burstSamples, rng, sampleRate);
            time += bursts.Regular ? interval : -Math.Log(1 - rng.NextUnit()) * interval;
        }

        return track;
    }

    private static void AddOne(double[] track, Bursts bursts, int offset, int samples, Rng rng, int sampleRate)
    {
        // Drawing the logarithm gives each octave in the range an equal chance.
        var startHz = Math.Exp(rng.Between(Math.Log(bursts.LowHz), Math.Log(Math.Max(bursts.LowHz, bursts.HighHz))));
        var level = rng.Between(0.6, 1);
        var attack = Math.Max(1, sampleRate / 1000);
        var phase = 0.0;
        // An event that runs past the end of the track is cut off there.
        for (var i = 0; i < samples && offset + i < track.Length; i++)
        {
            var t = (double)i / samples;
            // A rise of about 1 ms avoids a click, and the factor (1 - t) brings the exponential
            // decay down to zero.
            var envelope = Math.Min(1, (double)i / attack) * Math.Exp(-4 * t) * (1 - t);
            double value;
            if (bursts.Noisy)
            {
                value = rng.NextSigned();
            }
            else
            {
                var hz = startHz * Math.Pow(bursts.Chirp, t);
                phase += hz / sampleRate;
                value = Math.Sin(2 * Math.PI * phase);
            }

            track[offset + i] += level * envelope * value;
        }
    }
}
