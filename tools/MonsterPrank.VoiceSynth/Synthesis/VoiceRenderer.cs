using MonsterPrank.VoiceSynth.Recipes;

namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>Renders a whole <see cref="VoiceRecipe"/>: its layers mixed, then echo and crusher, then mastered to 16-bit samples.</summary>
internal static class VoiceRenderer
{
    /// <summary>The sample rate of every sound: 44.1 kHz.</summary>
    public const int SampleRate = 44100;

    /// <summary>The recipe's sound as 16-bit samples at the catalogue's loudness, its true peak under the ceiling.</summary>
    /// <exception cref="InvalidOperationException">A layer runs past the end of the voice, or the voice is silent.</exception>
    public static short[] Render(VoiceRecipe recipe)
    {
        var mix = new double[(int)Math.Round(recipe.Seconds * SampleRate)];
        for (var index = 0; index < recipe.Layers.Count; index++)
        {
            var layer = recipe.Layers[index];
            if (layer.Start < 0 || layer.Length <= 0 || layer.Start + layer.Length > recipe.Seconds + 1e-9)
            {
                throw new InvalidOperationException(
                    $"{recipe.Name}: layer {index + 1} ({layer.Start:0.###} s for {layer.Length:0.###} s) does not fit in {recipe.Seconds:0.###} s");
            }

            var samples = LayerRenderer.Render(layer, recipe.Seed, index, SampleRate);
            var offset = (int)Math.Round(layer.Start * SampleRate);
            for (var i = 0; i < samples.Length && offset + i < mix.Length; i++)
            {
                mix[offset + i] += samples[i];
            }
        }

        Effects.Echo(mix, (int)Math.Round(recipe.EchoSeconds * SampleRate), recipe.EchoFeedback, recipe.EchoMix);
        Effects.Crush(mix, recipe.CrushBits, recipe.CrushHold);
        return Mastering.ToCatalogueLoudness(mix, SampleRate, recipe.Name);
    }
}
