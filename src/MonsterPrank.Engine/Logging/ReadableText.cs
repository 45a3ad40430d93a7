namespace MonsterPrank.Engine.Logging;

/// <summary>Makes text from outside the program (a library's message about a broken file) fit for one log line.</summary>
public static class ReadableText
{
    /// <summary>
    /// <paramref name="text"/> on one line with only readable characters: line breaks and tabs become spaces, other
    /// control characters (NUL bytes among them) are left out, and runs of spaces are one space.
    /// </summary>
    public static string Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var result = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
        {
            var next = char.IsWhiteSpace(c) ? ' ' : c;
            if (char.IsControl(next) || (next == ' ' && (result.Length == 0 || result[^1] == ' ')))
            {
                continue;
            }

            result.Append(next);
        }

        return result.ToString().TrimEnd();
    }
}
