using System.Globalization;
using System.Text.Json;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Benchmarks.MainScenes;

/// <summary>
/// A content folder in the temporary folder that holds copies of the shipped pictures, sounds and fonts and
/// <see cref="Monsters"/> monster records, cycling through the shipped ones (each copy with its own id and a numbered
/// name), so the home grid can be measured with many more cards than ship.
/// </summary>
public sealed class GeneratedContent : IDisposable
{
    private const string RecordFolder = "Data/Murkle";

    private GeneratedContent(string root, int monsters)
    {
        Root = root;
        Monsters = monsters;
    }

    /// <summary>The folder to hand to the engine as its content.</summary>
    public string Root { get; }

    /// <summary>How many monster records the folder holds.</summary>
    public int Monsters { get; }

    /// <summary>Writes a folder with <paramref name="monsters"/> records next to the shipped content of <paramref name="shipped"/>.</summary>
    public static GeneratedContent Create(string shipped, int monsters)
    {
        var root = Path.Combine(Path.GetTempPath(), "monster-prank-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        // Copied, not linked: the content folder refuses a link that leads out of it.
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(shipped, file);
            if (!relative.StartsWith("Data" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                var copy = Path.Combine(root, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }

        var records = Directory.GetFiles(Path.Combine(shipped, RecordFolder), "*.json").Order(StringComparer.Ordinal).ToArray();
        var target = Path.Combine(root, RecordFolder);
        Directory.CreateDirectory(target);
        for (var i = 0; i < monsters; i++)
        {
            var record = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(records[i % records.Length]))
                ?? throw new InvalidOperationException($"{records[i % records.Length]} holds no record.");
            var copy = new Dictionary<string, object>
            {
                ["id"] = i + 1,
                ["monsterName"] = i < records.Length ? record["monsterName"].GetString()! : $"{record["monsterName"].GetString()} {(i / records.Length) + 1}",
                ["mainMonsterSprite"] = record["mainMonsterSprite"].GetString()!,
                ["adToUnlock"] = record["adToUnlock"].GetInt32(),
            };
            File.WriteAllText(Path.Combine(target, (i + 1).ToString("00000", CultureInfo.InvariantCulture) + ".json"), JsonSerializer.Serialize(copy));
        }

        return new GeneratedContent(root, monsters);
    }

    /// <summary>The shipped content folder of this checkout.</summary>
    public static string Shipped() =>
        ContentFolder.Locate(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder above " + AppContext.BaseDirectory);

    /// <summary>Deletes the folder.</summary>
    public void Dispose() => Directory.Delete(Root, recursive: true);
}
