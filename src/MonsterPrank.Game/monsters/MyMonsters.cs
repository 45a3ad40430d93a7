using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform;

/// <summary>
/// The user's own monsters in this run: read from the data folder when the main scene is made, handed to the grid
/// and the audio manager, and added to while the app runs (a drop on the window). Without a data folder that can
/// be written there are none, and adding is refused.
/// </summary>
public sealed class MyMonsters : Singleton<MyMonsters>
{
    /// <summary>The home grid that shows the own monsters after the authored ones.</summary>
    public ButtonHolder? grid;

    /// <summary>The own monsters, by ascending id.</summary>
    public List<OwnMonster> monsters = [];

    private OwnMonsterStore? _store;

    /// <summary>The own monsters' records, by ascending id.</summary>
    public IEnumerable<DataMonster> Records => monsters.Select(monster => monster.Monster);

    /// <summary>
    /// Adds a monster to the data folder, the audio manager and the end of the grid; throws
    /// <see cref="OwnMonsterException"/> with one line when it cannot be added, and then nothing has changed.
    /// </summary>
    public OwnMonster Add(string soundPath, string? picturePath, string name)
    {
        var store = _store ?? throw new OwnMonsterException("there is no data folder to keep your monsters in");
        var taken = grid is null ? [] : grid.dataMonsters.Select(monster => monster.monsterName);
        var added = store.Add(soundPath, picturePath, name, taken);
        monsters.Add(added);
        AudiosManager.Instance.AddSound(added.Voice);
        grid?.AddCard(added.Monster);
        return added;
    }

    /// <summary>Registers, then reads the own monsters of the data folder.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (PlatformServices.Current?.DataFolderPath is { } dataFolder)
        {
            _store = new OwnMonsterStore(dataFolder, Log.Current);
            monsters = [.. _store.Load()];
        }
    }
}
