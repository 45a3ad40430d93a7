namespace MonsterPrank.Engine.Resources;

/// <summary>Lists the files of one folder inside the content folder, in ordinal file-name order so that every run sees the same order.</summary>
public static class ContentListing
{
    /// <summary>
    /// The paths, inside the content folder, of the files directly in <paramref name="folder"/> whose names end in
    /// <paramref name="extension"/> (letter case ignored), in ordinal file-name order; none when the folder does not exist.
    /// Throws <see cref="ArgumentException"/> for a folder that leaves the content folder.
    /// </summary>
    public static IReadOnlyList<string> FilesIn(ContentFolder content, string folder, string extension)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(extension);
        var directory = content.PathOf(folder);
        if (!Directory.Exists(directory))
        {
            return [];
        }

        var prefix = folder.Replace('\\', '/').TrimEnd('/') + "/";
        return Directory.EnumerateFiles(directory)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => name.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .Select(name => prefix + name)
            .ToList();
    }
}
