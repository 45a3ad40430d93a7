using System.Globalization;
using MonsterPrank.Engine.Storage;

/// <summary>Prints the catalogue as the command line shows it: one line a monster, authored ones first, then the user's own.</summary>
public static class OwnMonsterListing
{
    /// <summary>
    /// Writes "id, name, free or locked, authored or own" for each monster, tab-separated, reading the unlock counts
    /// from <paramref name="settings"/>.
    /// </summary>
    public static void Print(IEnumerable<DataMonster> authored, IEnumerable<OwnMonster> own, SettingsStore settings, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(authored);
        ArgumentNullException.ThrowIfNull(own);
        ArgumentNullException.ThrowIfNull(output);
        foreach (var monster in authored)
        {
            Line(monster, "authored", settings, output);
        }

        foreach (var monster in own)
        {
            Line(monster.Monster, "own", settings, output);
        }
    }

    private static void Line(DataMonster monster, string origin, SettingsStore settings, TextWriter output)
    {
        var state = PrefAccess.CheckMonsterUnlocked(settings, monster) ? "free" : "locked";
        output.WriteLine($"{monster.id.ToString(CultureInfo.InvariantCulture)}\t{monster.monsterName}\t{state}\t{origin}");
    }
}
