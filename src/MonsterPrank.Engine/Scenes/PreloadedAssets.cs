using System.Collections.Concurrent;
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.Scenes;

/// <summary>
/// The assets a scene declared, as read before it was built. Decoded pictures stay in the content folder, so
/// <see cref="Sprite"/> costs nothing for them; sounds and record files are kept here. Anything asked for that was
/// not declared is read on the spot.
/// </summary>
public sealed class PreloadedAssets
{
    private readonly GameEngine _engine;
    private readonly ConcurrentDictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, IReadOnlyList<RecordFile>> _records = new(StringComparer.Ordinal);

    internal PreloadedAssets(GameEngine engine, SceneAssets declared)
    {
        _engine = engine;
        Declared = declared;
    }

    /// <summary>What the scene declared.</summary>
    public SceneAssets Declared { get; }

    /// <summary>The picture at <paramref name="path"/> (a placeholder when it cannot be used).</summary>
    public Sprite Sprite(string path) => _engine.Content.LoadSprite(path);

    /// <summary>The sound at <paramref name="path"/> (a silent clip when it cannot be used).</summary>
    public AudioClip Clip(string path) => _clips.TryGetValue(path, out var clip) ? clip : _engine.Content.LoadClip(path);

    /// <summary>The files of the record folder <paramref name="folder"/>, in name order; unreadable ones are left out.</summary>
    public IReadOnlyList<RecordFile> Records(string folder) =>
        _records.TryGetValue(folder, out var records) ? records : ReadRecords(folder);

    /// <summary>Does piece <paramref name="index"/> of the declared work: pictures first, then sounds, then record folders.</summary>
    internal void Read(int index)
    {
        var pictures = Declared.Pictures;
        var sounds = Declared.Sounds;
        if (index < pictures.Count)
        {
            _ = _engine.Content.LoadTexture(pictures[index]);
            return;
        }

        index -= pictures.Count;
        if (index < sounds.Count)
        {
            _clips[sounds[index]] = _engine.Content.LoadClip(sounds[index]);
            return;
        }

        var folder = Declared.RecordFolders[index - sounds.Count];
        _records[folder] = ReadRecords(folder);
    }

    /// <summary>Names piece <paramref name="index"/> of the declared work, for messages.</summary>
    internal string Describe(int index)
    {
        var pictures = Declared.Pictures;
        var sounds = Declared.Sounds;
        if (index < pictures.Count)
        {
            return "picture " + pictures[index];
        }

        index -= pictures.Count;
        return index < sounds.Count ? "sound " + sounds[index] : "record folder " + Declared.RecordFolders[index - sounds.Count];
    }

    private List<RecordFile> ReadRecords(string folder)
    {
        var records = new List<RecordFile>();
        string fullFolder;
        try
        {
            fullFolder = _engine.Content.PathOf(folder);
        }
        catch (ArgumentException ex)
        {
            _engine.Log.Error($"Content: record folder {folder} cannot be used ({ex.Message}).");
            return records;
        }

        if (!Directory.Exists(fullFolder))
        {
            _engine.Log.Warning($"Content: record folder {folder} is missing; it holds no records.");
            return records;
        }

        var files = Directory.GetFiles(fullFolder);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var path = folder.TrimEnd('/') + "/" + System.IO.Path.GetFileName(file);
            try
            {
                records.Add(new RecordFile(path, File.ReadAllText(file)));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _engine.Log.Error($"Content: record {path} cannot be read ({ex.Message}); it is skipped.");
            }
        }

        return records;
    }
}
