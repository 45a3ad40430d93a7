using System.Globalization;
using MonsterPrank.Desktop.CommandLine;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Desktop.Running;

/// <summary>
/// Adds, removes or lists the user's own monsters from the command line. It holds the data folder's lock while it
/// works, as a run does, so it is refused while the app runs on that folder; its log lines go to the folder's log.
/// </summary>
internal static class OwnMonsterCommand
{
    /// <summary>Does what <paramref name="request"/> asks; a refusal is one line on <paramref name="error"/> and exit status 1.</summary>
    public static int Run(OwnMonsterRequest request, string dataFolder, string contentRoot, TextWriter output, TextWriter error)
    {
        using var log = new EngineLog(null, () => DateTime.Now);
        DataFolder folder;
        try
        {
            folder = DataFolder.Open(dataFolder, log);
        }
        catch (DataFolderInUseException ex)
        {
            error.WriteLine(ex.Message);
            return ExitCodes.Error;
        }

        using (folder)
        {
            if (!folder.IsWritable)
            {
                error.WriteLine($"{AppCommandLine.ProgramName}: the data folder {folder.Path} cannot be written");
                return ExitCodes.Error;
            }

            log.AttachFile(folder.PathOf("engine.log"));
            try
            {
                Perform(request, folder, new ContentFolder(contentRoot, log), log, output);
                return ExitCodes.Success;
            }
            catch (OwnMonsterException ex)
            {
                log.Error($"MY MONSTERS: refused: {ex.Message}");
                error.WriteLine($"{AppCommandLine.ProgramName}: {ex.Message}");
                return ExitCodes.Error;
            }
        }
    }

    private static void Perform(OwnMonsterRequest request, DataFolder folder, ContentFolder content, EngineLog log, TextWriter output)
    {
        var store = new OwnMonsterStore(folder.Path, log);
        if (request.SoundToAdd is { } sound)
        {
            var name = request.Name ?? Path.GetFileNameWithoutExtension(sound);
            var authored = MonsterCatalogue.Load(content, log).Select(monster => monster.monsterName);
            var added = store.Add(sound, request.Picture, name, authored).Monster;
            output.WriteLine($"Added {added.id.ToString(CultureInfo.InvariantCulture)}: {added.monsterName}");
        }
        else if (request.IdToRemove is { } id)
        {
            store.Remove(id);
            output.WriteLine($"Removed {id.ToString(CultureInfo.InvariantCulture)}");
        }
        else
        {
            var settings = SettingsStore.Open(folder.PathOf("prefs.json"), log);
            OwnMonsterListing.Print(MonsterCatalogue.Load(content, log), store.Load(), settings, output);
        }
    }
}
