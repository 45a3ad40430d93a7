using MonsterPrank.VoiceSynth.Recipes;

namespace MonsterPrank.VoiceSynth.Tests;

/// <summary>Recipes of the shipped book, by monster name, for the tests to render.</summary>
internal static class Voices
{
    private static readonly RecipeBook _book = RecipeBook.Monsters();

    public static VoiceRecipe Named(string monsterName) => _book.BySoundName[monsterName.Replace(" ", "", StringComparison.Ordinal)];

    /// <summary>The recipe with every tone moved by <paramref name="semitones"/>: the same voice, sung higher.</summary>
    public static VoiceRecipe Transposed(VoiceRecipe recipe, double semitones) => recipe with
    {
        Name = recipe.Name + " copy",
        Layers = [.. recipe.Layers.Select(layer => layer with { Hz = layer.Hz * Math.Pow(2, semitones / 12) })],
    };
}
