using MonsterPrank.VoiceSynth.Catalogue;
using MonsterPrank.VoiceSynth.Recipes.Voices;

namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>Every monster voice recipe, found by sound name (the monster name with its whitespace removed).</summary>
internal sealed class RecipeBook
{
    /// <summary>Shortest monster voice, seconds.</summary>
    public const double ShortestSeconds = 1.5;

    /// <summary>Longest monster voice, seconds.</summary>
    public const double LongestSeconds = 4.0;

    private readonly Dictionary<string, VoiceRecipe> _bySoundName;

    private RecipeBook(Dictionary<string, VoiceRecipe> bySoundName)
    {
        _bySoundName = bySoundName;
    }

    /// <summary>The recipes, by sound name.</summary>
    public IReadOnlyDictionary<string, VoiceRecipe> BySoundName => _bySoundName;

    /// <summary>The book of all monster voices.</summary>
    /// <exception cref="CatalogueException">Two recipes share a sound name, or a voice's length is out of range.</exception>
    public static RecipeBook Monsters()
    {
        var recipes = BeastVoices.All()
            .Concat(SpookVoices.All())
            .Concat(CritterVoices.All())
            .Concat(OtherworldVoices.All())
            .Concat(WildVoices.All())
            .Concat(CreepyCrawlyVoices.All())
            .Concat(SeaVoices.All())
            .Concat(CostumeVoices.All());
        var book = new Dictionary<string, VoiceRecipe>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
        {
            if (recipe.Seconds is < ShortestSeconds or > LongestSeconds)
            {
                throw new CatalogueException(
                    $"the voice of \"{recipe.Name}\" lasts {recipe.Seconds} s; voices last {ShortestSeconds} to {LongestSeconds} s");
            }

            if (!book.TryAdd(SoundNames.Of(recipe.Name), recipe))
            {
                throw new CatalogueException($"two recipes for the sound name {SoundNames.Of(recipe.Name)}");
            }
        }

        return new RecipeBook(book);
    }

    /// <summary>The recipe for each record, in the records' order.</summary>
    /// <exception cref="CatalogueException">Some records have no recipe; the message names them all.</exception>
    public IReadOnlyList<(MonsterRecord Record, VoiceRecipe Recipe)> For(IReadOnlyList<MonsterRecord> records)
    {
        var missing = records.Where(record => !_bySoundName.ContainsKey(record.SoundName)).ToList();
        if (missing.Count > 0)
        {
            var names = string.Join(", ", missing.Select(record => $"\"{record.MonsterName}\" (id {record.Id})"));
            throw new CatalogueException($"no voice recipe for {names}: add one under tools/MonsterPrank.VoiceSynth/Recipes/Voices");
        }

        return [.. records.Select(record => (record, _bySoundName[record.SoundName]))];
    }
}
