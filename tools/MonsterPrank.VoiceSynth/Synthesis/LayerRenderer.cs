/*
 * Render passes one buffer through Source, Colour, Scale and Animate, each changing or filling it
 * in place. Source also records the syllable gate's level for every sample in a second array,
 * because the gate bends the pitch there, while its loudness is applied only in Animate, after the
 * peak has been measured. Each random part gets its own numbered Rng, so the same seed and index
 * repeat the same choices.
 */
using MonsterPrank.VoiceSynth.Recipes;

namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>
/// Renders one <see cref="Layer"/>: the source (with pitch, syllables, modulation) through the mouth and filters,
/// brought to unit peak so that recipe levels compare layers fairly, then shaped by the envelope, tremolo, flutter
/// and syllables, saturated, and set to the layer's level.
/// </summary>
internal static class LayerRenderer
{
    /// <summary>
    /// Samples between two updates of the mouth and filters; at 48000 Hz, 32 samples are about 0.67
    /// ms.
    /// </summary>
    private const int ControlInterval = 32;
    /// <summary>
    /// Length of the fade at both ends of a layer, 144 samples at 48000 Hz.
    /// </summary>
    private const double EdgeSeconds = 0.003;

    /// <summary>The layer's samples; <paramref name="seed"/> and <paramref name="index"/> fix its random choices.</summary>
    public static double[] Render(Layer layer, int seed, int index, int sampleRate)
    {
        var length = (int)Math.Round(layer.Length * sampleRate);
        var amplitude = new double[length];
        var samples = Source(layer, seed, index, sampleRate, amplitude);
        Colour(layer, samples, sampleRate);
        // This has to come before Animate, whose saturation depends on how loud its input is: a
        // filter that changes the level would otherwise change the distortion too.
        Scale(samples, 1 / Peak(samples));
        Animate(layer, samples, amplitude, seed, index, sampleRate);
        return samples;
    }

    private static double[] Source(Layer layer, int seed, int index, int sampleRate, double[] gateLevels)
    {
        var length = gateLevels.Length;
        // Sixteen stream numbers are set aside per index: index 0 uses 1 to 5, index 1 uses 17 to
        // 21. A new random part needs an unused number, so that the existing ones keep their
        // sound.
        var gate = new SyllableGate(layer.Syllables, new Rng(seed, (index * 16) + 1), sampleRate);
        var jitter = new SmoothNoise(new Rng(seed, (index * 16) + 2), Math.Max(0.1, layer.JitterHz), sampleRate);
        var samples = layer.Source switch
        {
            LayerSource.Bursts => BurstTrack.Render(
                layer.Bursts ?? throw new InvalidOperationException("a bursts layer needs its bursts"),
                length,
                new Rng(seed, (index * 16) + 3),
                sampleRate),
            _ => new double[length],
        };
        var noise = new NoiseGenerator(new Rng(seed, (index * 16) + 4), layer.Colour);
        double phase = 0, subPhase = 0, fmPhase = 0;
        for (var i = 0; i < length; i++)
        {
            var position = (double)i / length;
            var time = (double)i / sampleRate;
            // The gate moves on once per sample, before its Level and Semitones are read, and also
            // for noise and bursts, which use only the level.
            gate.Advance(position);
            gateLevels[i] = gate.Level;
            switch (layer.Source)
            {
                case LayerSource.Tone:
                    // Glide, syllable step, vibrato and jitter add up in semitones and become one
                    // frequency ratio below, so +12 doubles the pitch whatever the base frequency.
                    var semitones = layer.PitchBend.At(position) + gate.Semitones
                        + (layer.VibratoSemitones * Math.Sin(2 * Math.PI * layer.VibratoHz * time))
                        + (layer.JitterSemitones * jitter.Next());
                    var hz = layer.Hz * Math.Pow(2, semitones / 12);
                    // The modulator follows the bent pitch, so its ratio to the tone holds through
                    // a glide.
                    fmPhase = Wrap(fmPhase + (layer.FmRatio * hz / sampleRate));
                    var modulated = hz * (1 + (layer.FmDepth * Math.Sin(2 * Math.PI * fmPhase)));
                    var step = modulated / sampleRate;
                    // Phases are accumulated rather than computed from time, so a changing pitch
                    // bends the wave without a jump. The sub-oscillator takes half the step and
                    // stays an octave below.
                    phase = Wrap(phase + step);
                    subPhase = Wrap(subPhase + (step / 2));
                    samples[i] = Oscillator.Sample(layer.Wave, phase, step, layer.PulseWidth)
                        + (layer.SubLevel * Math.Sin(2 * Math.PI * subPhase));
                    break;
                case LayerSource.Noise:
                    samples[i] = noise.Next();
                    break;
                // Burst samples were already rendered above and are left as they are.
                default:
                    break;
            }

            if (layer.RingHz > 0)
            {
                samples[i] *= Math.Sin(2 * Math.PI * layer.RingHz * time);
            }
        }

        return samples;
    }

    private static void Colour(Layer layer, double[] samples, int sampleRate)
    {
        var mouth = layer.Mouth.Count > 0 ? new MouthFilter(layer, sampleRate) : null;
        var lowPass = layer.LowPassHz is null ? null : new Biquad(sampleRate);
        var highPass = layer.HighPassHz is null ? null : new Biquad(sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            // The first pass, at i = 0, sets the filters before any sample goes through them;
            // later passes move them along their curves.
            if (i % ControlInterval == 0)
            {
                var position = (double)i / samples.Length;
                mouth?.MoveTo(position);
                lowPass?.SetLowPass(layer.LowPassHz!.At(position));
                highPass?.SetHighPass(layer.HighPassHz!.At(position));
            }

            var x = samples[i];
            // A layer without this filter yields null here, and the sample passes through
            // unchanged.
            x = mouth?.Process(x) ?? x;
            x = lowPass?.Process(x) ?? x;
            x = highPass?.Process(x) ?? x;
            samples[i] = x;
        }
    }

    private static void Animate(Layer layer, double[] samples, double[] gateLevels, int seed, int index, int sampleRate)
    {
        var flutter = new SmoothNoise(new Rng(seed, (index * 16) + 5), Math.Max(0.1, layer.FlutterHz), sampleRate);
        var edge = Math.Max(1, (int)(EdgeSeconds * sampleRate));
        var driveNorm = layer.Drive > 0 ? Math.Tanh(layer.Drive) : 1;
        for (var i = 0; i < samples.Length; i++)
        {
            var position = (double)i / samples.Length;
            var time = (double)i / sampleRate;
            var level = layer.Envelope.At(position) * gateLevels[i];
            // Tremolo starts at full level and dips to 1 - depth half a cycle later; a depth of
            // 0.8 leaves 0.2.
            level *= 1 - (layer.TremoloDepth * (0.5 - (0.5 * Math.Cos(2 * Math.PI * layer.TremoloHz * time))));
            level *= 1 - (layer.FlutterDepth * (0.5 + (0.5 * flutter.Next())));
            // The first and last samples become zero, so a layer that starts or stops abruptly
            // does not click.
            level *= Math.Min(1, Math.Min(i, samples.Length - 1 - i) / (double)edge);
            var x = samples[i] * level;
            if (layer.Drive > 0)
            {
                // Dividing by tanh(Drive) keeps full scale at 1 while quieter parts rise: with a
                // drive of 3, 0.5 becomes about 0.91.
                x = Math.Tanh(layer.Drive * x) / driveNorm;
            }

            samples[i] = x * layer.Level;
        }
    }

    private static double Peak(double[] samples)
    {
        var peak = 0.0;
        foreach (var x in samples)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        // A silent or empty layer reports 1, so Render does not divide by zero.
        return peak > 0 ? peak : 1;
    }

    private static void Scale(double[] samples, double factor)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= factor;
        }
    }

    /// <summary>
    /// Keeps the fractional part, in cycles; Floor also brings a negative phase back into range, so
    /// -0.25 becomes 0.75.
    /// </summary>
    private static double Wrap(double phase) => phase - Math.Floor(phase);
}
