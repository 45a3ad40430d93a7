/// <summary>One monster of the catalogue, read-only at run time.</summary>
public sealed class DataMonster
{
    /// <summary>Identity and ordering key; settings keys and event names use its decimal text.</summary>
    public int id;

    /// <summary>The name shown on the card and the play screen, and the key of the monster's sound.</summary>
    public string monsterName = "";

    /// <summary>The monster's picture, a path inside the content folder.</summary>
    public string mainMonsterSprite = "";

    /// <summary>Rewarded ads to watch before the monster unlocks; 0 or less is unlocked from the start.</summary>
    public int adToUnlock;
}
