using System.Globalization;
using System.Text.Json;
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Resources;

/// <summary>
/// The monsters the user added, kept in <see cref="FolderName"/> of the data folder: one folder a monster, named by
/// its id, with the voice converted to WAV, the picture as given, and a record in the same format as the authored
/// ones. That folder is a content root of its own, so a record's paths are checked against leaving it. Ids start at
/// <see cref="FirstId"/>, above any authored one. The voice is brought to the catalogue's loudness. An addition is written to a temporary folder and renamed into place,
/// so a failure leaves nothing half-added.
/// </summary>
public sealed class OwnMonsterStore
{
    /// <summary>The folder of the own monsters inside the data folder.</summary>
    public const string FolderName = "my-monsters";

    /// <summary>The id of the first own monster; authored ids stay below it.</summary>
    public const int FirstId = 10001;

    /// <summary>The longest name a monster may have, in characters.</summary>
    public const int LongestName = 24;

    /// <summary>The shortest sound that may be added, in seconds.</summary>
    public const double ShortestSound = 0.1;

    /// <summary>The longest sound that may be added, in seconds.</summary>
    public const double LongestSound = 30;

    /// <summary>The most pixels a picture may have on a side.</summary>
    public const int LargestPicture = 4096;

    private const string RecordFile = "monster.json";
    private const string VoiceFile = "voice.wav";
    private const string AddingPrefix = ".adding-";
    private const string RemovingPrefix = ".removing-";

    private readonly EngineLog _log;

    /// <summary>The own monsters of the data folder at <paramref name="dataFolderPath"/>.</summary>
    public OwnMonsterStore(string dataFolderPath, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(dataFolderPath);
        ArgumentNullException.ThrowIfNull(log);
        Root = Path.Combine(Path.GetFullPath(dataFolderPath), FolderName);
        _log = log;
    }

    /// <summary>The full path of the folder the own monsters live in.</summary>
    public string Root { get; }

    /// <summary>The kinds of picture a monster may have, by file extension.</summary>
    public static bool IsPictureFile(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg";

    /// <summary>
    /// Every own monster, by ascending id. A folder whose record is bad, or names another id, is skipped with one
    /// error line; a missing voice is a silent clip, a broken picture the placeholder, each with its own line.
    /// </summary>
    public IReadOnlyList<OwnMonster> Load()
    {
        var monsters = new List<OwnMonster>();
        if (!Directory.Exists(Root))
        {
            return monsters;
        }

        var content = new ContentFolder(Root, _log);
        foreach (var id in FolderIds())
        {
            var folder = id.ToString(CultureInfo.InvariantCulture);
            var records = RecordLoader.LoadAll<DataMonster>(content, folder, _log).Records;
            if (records.Count != 1 || records[0].Value.id != id)
            {
                _log.Error($"MY MONSTERS: {FolderName}/{folder} skipped: it must hold one record, of id {folder}");
                continue;
            }

            var monster = records[0].Value;
            var voice = AudioClip.Load(content.PathOf(folder + "/" + VoiceFile), Util.RemoveSpace(monster.monsterName));
            monsters.Add(new OwnMonster(monster, voice));
        }

        return monsters;
    }

    /// <summary>
    /// Adds a monster named <paramref name="name"/> with the sound at <paramref name="soundPath"/> (WAV, Ogg Vorbis or
    /// MP3, 0.1 to 30 s) and, if given, the picture at <paramref name="picturePath"/> (PNG or JPEG, up to 4096 px a
    /// side). The name must differ, whitespace aside, from every name in <paramref name="takenNames"/> and every own
    /// monster's, as the sound is found by it. Throws <see cref="OwnMonsterException"/> with one line saying what is
    /// wrong; nothing is then left behind.
    /// </summary>
    public OwnMonster Add(string soundPath, string? picturePath, string name, IEnumerable<string> takenNames)
    {
        ArgumentNullException.ThrowIfNull(soundPath);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(takenNames);
        var own = Load();
        var monsterName = CheckName(name, [.. takenNames, .. own.Select(o => o.Monster.monsterName)]);
        var sound = ReadSound(soundPath);
        var picture = picturePath is null ? null : ReadPicture(picturePath);
        var id = Math.Max(FirstId - 1, FolderIds().DefaultIfEmpty(0).Max()) + 1;
        var pictureFile = picture is null ? null : "picture" + picture.Value.Extension;
        Write(id, sound, picture?.Bytes, pictureFile, monsterName);
        _log.Info($"MY MONSTERS: added {id.ToString(CultureInfo.InvariantCulture)} {monsterName} ({sound.Duration.ToString("0.00", CultureInfo.InvariantCulture)} s{(picture is null ? ", no picture" : "")})");
        return Load().Single(o => o.Monster.id == id);
    }

    /// <summary>Removes the own monster <paramref name="id"/>; throws <see cref="OwnMonsterException"/> when there is none.</summary>
    public void Remove(int id)
    {
        var folder = Path.Combine(Root, id.ToString(CultureInfo.InvariantCulture));
        if (id < FirstId || !Directory.Exists(folder))
        {
            throw new OwnMonsterException(id < FirstId
                ? $"monster {id.ToString(CultureInfo.InvariantCulture)} is not one of your own; only those can be removed"
                : $"there is no own monster {id.ToString(CultureInfo.InvariantCulture)}");
        }

        try
        {
            // Renamed away first, so that a removal cut short leaves no half monster for the next start to read.
            var doomed = Path.Combine(Root, RemovingPrefix + id.ToString(CultureInfo.InvariantCulture));
            Directory.Move(folder, doomed);
            Directory.Delete(doomed, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new OwnMonsterException($"{FolderName} cannot be changed ({ex.Message})", ex);
        }

        _log.Info($"MY MONSTERS: removed {id.ToString(CultureInfo.InvariantCulture)}");
    }

    private static string CheckName(string name, IEnumerable<string> taken)
    {
        var trimmed = name.Trim();
        if (trimmed.Length == 0)
        {
            throw new OwnMonsterException("the name is empty");
        }

        if (trimmed.Length > LongestName)
        {
            throw new OwnMonsterException($"the name \"{trimmed}\" is longer than {LongestName.ToString(CultureInfo.InvariantCulture)} characters");
        }

        if (trimmed.Any(char.IsControl))
        {
            throw new OwnMonsterException("the name holds a control character");
        }

        var key = Util.RemoveSpace(trimmed);
        if (taken.FirstOrDefault(other => Util.RemoveSpace(other) == key) is { } clash)
        {
            throw new OwnMonsterException($"there is already a monster named \"{clash}\"");
        }

        return trimmed;
    }

    private static DecodedSound ReadSound(string path)
    {
        var fileName = Path.GetFileName(path);
        DecodedSound sound;
        try
        {
            sound = SoundDecoder.Decode(path, LongestSound);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new OwnMonsterException($"there is no sound file {path}", ex);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new OwnMonsterException(ex.Message, ex);
        }

        if (sound.Duration > LongestSound)
        {
            throw new OwnMonsterException($"{fileName} is longer than {LongestSound.ToString(CultureInfo.InvariantCulture)} s");
        }

        if (sound.Duration < ShortestSound)
        {
            throw new OwnMonsterException($"{fileName} is shorter than {ShortestSound.ToString(CultureInfo.InvariantCulture)} s");
        }

        try
        {
            return sound with { Samples = LoudnessNormaliser.Normalise(sound.Samples, sound.Channels, sound.SampleRate) };
        }
        catch (ArgumentException ex)
        {
            throw new OwnMonsterException($"{fileName} cannot be used: {ex.Message}", ex);
        }
    }

    private static (byte[] Bytes, string Extension)? ReadPicture(string path)
    {
        var fileName = Path.GetFileName(path);
        if (!IsPictureFile(path))
        {
            throw new OwnMonsterException($"{fileName} is not a PNG or JPEG picture");
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new OwnMonsterException($"there is no picture file {path}", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new OwnMonsterException($"{fileName} cannot be read ({ex.Message})", ex);
        }

        var png = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G']);
        var jpeg = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);
        var claimsPng = Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase);
        if (claimsPng ? !png : !jpeg)
        {
            throw new OwnMonsterException($"{fileName} is not the {(claimsPng ? "PNG" : "JPEG")} picture its name says");
        }

        try
        {
            var (width, height) = PictureDecoder.Measure(fileName, bytes);
            if (width > LargestPicture || height > LargestPicture)
            {
                throw new OwnMonsterException($"{fileName} is {width.ToString(CultureInfo.InvariantCulture)} × {height.ToString(CultureInfo.InvariantCulture)} px; a picture may have up to {LargestPicture.ToString(CultureInfo.InvariantCulture)} px a side");
            }

            PictureDecoder.Decode(fileName, bytes);
        }
        catch (InvalidDataException ex)
        {
            throw new OwnMonsterException($"{fileName} cannot be decoded as a picture", ex);
        }

        return (bytes, png ? ".png" : ".jpg");
    }

    private List<int> FolderIds()
    {
        if (!Directory.Exists(Root))
        {
            return [];
        }

        return Directory.EnumerateDirectories(Root)
            .Select(Path.GetFileName)
            .Select(name => int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id >= FirstId ? id : 0)
            .Where(id => id > 0)
            .Order()
            .ToList();
    }

    private void Write(int id, DecodedSound sound, byte[]? picture, string? pictureFile, string monsterName)
    {
        var folder = id.ToString(CultureInfo.InvariantCulture);
        var staging = Path.Combine(Root, AddingPrefix + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Root);
            ClearLeftovers();
            Directory.CreateDirectory(staging);
            using (var voice = File.Create(Path.Combine(staging, VoiceFile)))
            {
                WavWriter.Write(voice, sound);
            }

            if (picture is not null && pictureFile is not null)
            {
                File.WriteAllBytes(Path.Combine(staging, pictureFile), picture);
            }

            File.WriteAllBytes(Path.Combine(staging, RecordFile), RecordJson(id, monsterName, pictureFile is null ? null : folder + "/" + pictureFile));
            Directory.Move(staging, Path.Combine(Root, folder));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(staging);
            throw new OwnMonsterException($"{FolderName} cannot be written ({ex.Message})", ex);
        }
    }

    // What a run cut short left behind; the data folder's lock keeps any other copy from adding at the same time.
    private void ClearLeftovers()
    {
        foreach (var leftover in Directory.EnumerateDirectories(Root))
        {
            var name = Path.GetFileName(leftover);
            if (name.StartsWith(AddingPrefix, StringComparison.Ordinal) || name.StartsWith(RemovingPrefix, StringComparison.Ordinal))
            {
                TryDelete(leftover);
            }
        }
    }

    private void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"MY MONSTERS: {folder} could not be cleared ({ex.Message})");
        }
    }

    private static byte[] RecordJson(int id, string monsterName, string? picture)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("id", id);
            json.WriteString("monsterName", monsterName);
            if (picture is null)
            {
                json.WriteNull("mainMonsterSprite");
            }
            else
            {
                json.WriteString("mainMonsterSprite", picture);
            }

            json.WriteNumber("adToUnlock", 0);
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
