using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Game.Tests.Monsters;

/// <summary>
/// A temporary copy of a small part of the committed content: Swamp Troll (id 1, free), Ogre (id 2) and Goblin (id 3)
/// with their pictures and voices, and the button sounds. Deleted on dispose.
/// </summary>
internal sealed class SmallContent : IDisposable
{
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "monster-prank-content-" + Guid.NewGuid().ToString("N"));

    public SmallContent()
    {
        Root = Path.Combine(_temp, "content");
        Record("01-SwampTroll.json", 1, "Swamp Troll", "Sprites/Monsters/SwampTroll.png", 0);
        Record("02-Ogre.json", 2, "Ogre", "Sprites/Monsters/Ogre.png", 1);
        Record("03-Goblin.json", 3, "Goblin", "Sprites/Monsters/Goblin.png", 2);
        foreach (var name in new[] { "SwampTroll", "Ogre", "Goblin" })
        {
            Copy($"Sprites/Monsters/{name}.png");
            Copy($"Sounds/Monsters/{name}.wav");
        }

        Copy("Sounds/UI/Click.wav");
        Copy("Sounds/UI/Unlock.wav");
    }

    /// <summary>The committed content folder of the checkout.</summary>
    public static string Committed { get; } = ContentFolder.Locate(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("The committed content folder is not above the test binaries.");

    public string Root { get; }

    /// <summary>The full path of a file next to the content folder, outside it.</summary>
    public string Outside(string name) => Path.Combine(_temp, name);

    public string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    public void Record(string fileName, int id, string name, string picture, int adToUnlock) =>
        Write($"Data/Murkle/{fileName}", $$"""
            {
              "id": {{id}},
              "monsterName": "{{name}}",
              "mainMonsterSprite": "{{picture}}",
              "adToUnlock": {{adToUnlock}}
            }
            """);

    public void Write(string relativePath, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relativePath))!);
        File.WriteAllText(PathOf(relativePath), text);
    }

    public void Copy(string relativePath, string? to = null)
    {
        var target = PathOf(to ?? relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(Committed, relativePath), target);
    }

    public void Dispose() => Directory.Delete(_temp, recursive: true);
}
