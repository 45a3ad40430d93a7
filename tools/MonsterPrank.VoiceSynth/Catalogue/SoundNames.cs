using System.Text;

namespace MonsterPrank.VoiceSynth.Catalogue;

/// <summary>How a monster name becomes a sound name: every whitespace character is removed.</summary>
internal static class SoundNames
{
    /// <summary>The name with all whitespace removed, the key by which the app finds a sound.</summary>
    public static string Of(string monsterName)
    {
        var builder = new StringBuilder(monsterName.Length);
        foreach (var c in monsterName)
        {
            if (!char.IsWhiteSpace(c))
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }
}
