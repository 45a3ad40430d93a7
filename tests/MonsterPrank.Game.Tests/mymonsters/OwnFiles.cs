using MonsterPrank.Engine.Audio;

namespace MonsterPrank.Game.Tests.MyMonsters;

/// <summary>The small sounds and pictures the own-monster tests add, and a look at what the store's folder holds.</summary>
internal static class OwnFiles
{
    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Sounds", name);

    public static string PictureFixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Pictures", name);

    /// <summary>Every file under <paramref name="folder"/>, relative, with its size: what a person would see listing it.</summary>
    public static List<string> Listing(string folder) =>
        !Directory.Exists(folder)
            ? []
            : [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(folder, path) + (File.Exists(path) ? ":" + new FileInfo(path).Length : "/"))
                .Order(StringComparer.Ordinal)];

    /// <summary>A WAV of <paramref name="seconds"/> of silence at 8000 Hz.</summary>
    public static string Silence(string path, double seconds)
    {
        using var file = File.Create(path);
        WavWriter.Write(file, new DecodedSound(new float[(int)(seconds * 8000)], 1, 8000));
        return path;
    }
}
