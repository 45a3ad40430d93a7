/// <summary>
/// One monster of the catalogue, read-only at run time. Its record file gives each field under its own name, with
/// <see cref="mainMonsterSprite"/> as the path of the picture inside the content folder.
/// </summary>
public sealed class DataMonster
{
    /// <summary>Identity and ordering key; settings keys and event names use its decimal text.</summary>
    public int id;

    /// <summary>The name shown on the card and the play screen, and the key of the monster's sound.</summary>
    public string monsterName = "";

    /// <summary>The monster's picture, for the card and the play screen; the placeholder when the file cannot be used.</summary>
    public Sprite? mainMonsterSprite;

    /// <summary>Rewarded ads to watch before the monster unlocks; 0 or less is unlocked from the start.</summary>
    public int adToUnlock;
}
