namespace MonsterPrank.Engine.Resources;

/// <summary>Follows the symbolic links along a path, so that a link inside a folder cannot lead a read out of it.</summary>
internal static class LinkedPath
{
    private const int MaxLinks = 40;

    /// <summary>
    /// True when <paramref name="fullPath"/>, a path under <paramref name="folder"/>, ends up outside the folder once
    /// its links are followed (a link loop counts as outside). The parts that do not exist yet are taken as written.
    /// </summary>
    public static bool LeavesFolder(string fullPath, string folder)
    {
        try
        {
            var real = Real(fullPath);
            var realFolder = Real(folder);
            var prefix = Path.EndsInDirectorySeparator(realFolder) ? realFolder : realFolder + Path.DirectorySeparatorChar;
            return !real.StartsWith(prefix, StringComparison.Ordinal) && real != realFolder;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static string Real(string fullPath)
    {
        var links = 0;
        var current = Path.GetPathRoot(fullPath)!;
        var pending = new Stack<string>(fullPath[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse());
        while (pending.TryPop(out var part))
        {
            var next = part switch
            {
                "." => current,
                ".." => Path.GetDirectoryName(current) ?? current,
                _ => Path.Combine(current, part),
            };
            var target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }

            if (++links > MaxLinks)
            {
                throw new IOException($"{fullPath}: too many levels of links");
            }

            // The link's target is read in its own place: an absolute target starts again from the root.
            var resolved = Path.IsPathRooted(target) ? target : Path.Combine(current, target);
            var root = Path.GetPathRoot(resolved)!;
            foreach (var piece in resolved[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse())
            {
                pending.Push(piece);
            }

            current = root;
        }

        return current;
    }
}
