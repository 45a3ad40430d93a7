using MonsterPrank.Engine.Resources;

/// <summary>The fonts of the content folder, checked as the window and the headless host would load them.</summary>
public static class ContentFonts
{
    /// <summary>The folder of the fonts.</summary>
    public const string Folder = "Fonts";

    /// <summary>One line for each font of <see cref="Folder"/> that cannot be drawn with, naming the file and what is wrong.</summary>
    public static IEnumerable<string> Problems(ContentFolder content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var fonts = ContentListing.FilesIn(content, Folder, ".ttf").Concat(ContentListing.FilesIn(content, Folder, ".otf"));
        foreach (var font in fonts)
        {
            string? problem;
            try
            {
                problem = FontFile.Problem(File.ReadAllBytes(content.PathOf(font)));
            }
            catch (ArgumentException)
            {
                problem = $"\"{font}\" is not a path inside the content folder";
            }

            if (problem is not null)
            {
                yield return $"{font}: {problem}";
            }
        }
    }
}
