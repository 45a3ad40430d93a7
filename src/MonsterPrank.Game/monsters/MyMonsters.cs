using MonsterPrank.Engine;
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
    /// Adds a monster to the data folder on a worker thread (decoding and levelling a long sound takes a while), then,
    /// back on the main loop, to the audio manager and the end of the grid, and tells <paramref name="done"/> the new
    /// monster, or none and the one line that says why it could not be added (then nothing has changed).
    /// </summary>
    public void Add(string soundPath, string? picturePath, string name, Action<OwnMonster?, string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (_store is not { } store)
        {
            done(null, "there is no data folder to keep your monsters in");
            return;
        }

        var taken = grid is null ? [] : grid.dataMonsters.Select(monster => monster.monsterName).ToList();
        var inbox = GameEngine.Running.MainThread;
        var log = Log.Current;
        void Work()
        {
            OwnMonster? added = null;
            string? problem = null;
            try
            {
                added = store.Add(soundPath, picturePath, name, taken);
            }
            catch (OwnMonsterException ex)
            {
                problem = ex.Message;
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // The edge of the worker: whatever else went wrong is logged in full and told in one line.
                log.Error($"MY MONSTERS: adding failed: {ex}");
                problem = ex.Message.ReplaceLineEndings(" ");
            }

            inbox.Post(() => Finish(added, problem, done));
        }

        if (PlatformServices.Current?.Scheduler is { } scheduler)
        {
            scheduler.Schedule(TimeSpan.Zero, Work, onWorkerThread: true);
        }
        else
        {
            Work();
        }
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

    private void Finish(OwnMonster? added, string? problem, Action<OwnMonster?, string?> done)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (added is not null)
        {
            monsters.Add(added);
            AudiosManager.Instance.AddSound(added.Voice);
            grid?.AddCard(added.Monster);
        }

        done(added, problem);
    }
}
