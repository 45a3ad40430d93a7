using System.Diagnostics.CodeAnalysis;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Storage;

/// <summary>
/// The key/value settings store (integers, floats and text), kept in one file where each entry carries its type.
/// A change is visible to readers at once; <see cref="Flush"/> writes it to disk through a temporary file that replaces the old one atomically.
/// Not thread-safe: use it from the main thread only.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, SettingValue> _values;
    private readonly string? _path;
    private readonly EngineLog _log;
    private bool _writeFailing;

    private SettingsStore(string? path, EngineLog log, Dictionary<string, SettingValue> values)
    {
        _path = path;
        _log = log;
        _values = values;
    }

    /// <summary>True when the store holds changes that are not on disk yet (always so, after a change, for a store that is not kept on disk).</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/> (null: in memory only), reading the file if it exists.
    /// A damaged file is moved aside to <c>&lt;file&gt;.bad-&lt;yyyyMMdd-HHmmss&gt;</c> with one warning, and the store starts empty.
    /// </summary>
    public static SettingsStore Open(string? filePath, EngineLog log) => Open(filePath, log, () => DateTime.Now);

    /// <summary>As <see cref="Open(string?, EngineLog)"/>, naming a moved-aside file after the local time given by <paramref name="now"/>.</summary>
    public static SettingsStore Open(string? filePath, EngineLog log, Func<DateTime> now)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(now);
        if (filePath is null)
        {
            return new SettingsStore(null, log, NewTable());
        }

        var path = Path.GetFullPath(filePath);
        if (!TryReadAll(path, out var bytes, out var failure))
        {
            if (failure is FileNotFoundException or DirectoryNotFoundException)
            {
                return new SettingsStore(path, log, NewTable());
            }

            // Writing would replace a file we could not read, so this run keeps its settings in memory.
            log.Warning($"Settings file {path} cannot be read ({failure.Message}); starting with defaults, settings will not be kept this run.");
            return new SettingsStore(null, log, NewTable());
        }

        return SettingsFileFormat.TryRead(bytes, out var values, out var problem)
            ? new SettingsStore(path, log, values)
            : OpenAfterDamage(path, problem, log, now());
    }

    /// <summary>
    /// Reads the store from <paramref name="filePath"/> and keeps it in memory only, for a data folder that cannot be written:
    /// what can be read is used, a change is kept for this run, and nothing is written, moved or deleted.
    /// A file that is missing or cannot be read gives an empty store; a damaged one, one warning and an empty store.
    /// </summary>
    public static SettingsStore OpenReadOnly(string filePath, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.GetFullPath(filePath);
        if (!TryReadAll(path, out var bytes, out _))
        {
            // The folder's own warning has told the user that nothing is kept; a file we cannot read is a first start.
            return new SettingsStore(null, log, NewTable());
        }

        if (SettingsFileFormat.TryRead(bytes, out var values, out var problem))
        {
            return new SettingsStore(null, log, values);
        }

        log.Warning($"Settings file {path} is damaged ({problem}); starting with defaults, and the file is left as it is.");
        return new SettingsStore(null, log, NewTable());
    }

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it was stored as another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it was stored as another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it was stored as another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.String, out var value) ? value.Text : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>, replacing whatever was there.</summary>
    public void SetInt(string key, int value) => Set(key, SettingValue.OfInt(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing whatever was there.</summary>
    public void SetFloat(string key, float value) => Set(key, SettingValue.OfFloat(value));

    /// <summary>Stores text under <paramref name="key"/>, replacing whatever was there.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.OfString(value));
    }

    /// <summary>True when something of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and its value, if present.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            IsDirty = true;
        }
    }

    /// <summary>
    /// Writes the store to its file when it has unsaved changes: to a temporary file in the same folder, flushed to the disk, then moved over the old file.
    /// A failure is logged once per run of failures, leaves the store dirty for the next call, and is never thrown.
    /// </summary>
    public void Flush()
    {
        if (!IsDirty || _path is null)
        {
            return;
        }

        try
        {
            SafeFile.WriteAtomically(_path, stream => SettingsFileFormat.Write(stream, _values));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing)
            {
                _writeFailing = true;
                _log.Warning($"Settings cannot be written to {_path} ({ex.Message}); they are kept in memory and written again later.");
            }

            return;
        }

        IsDirty = false;
        if (_writeFailing)
        {
            _writeFailing = false;
            _log.Info($"Settings are written to {_path} again.");
        }
    }

    private static Dictionary<string, SettingValue> NewTable() => new(StringComparer.Ordinal);

    private static bool TryReadAll(string path, out byte[] bytes, [NotNullWhen(false)] out Exception? failure)
    {
        try
        {
            bytes = File.ReadAllBytes(path);
            failure = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            failure = ex;
            return false;
        }
    }

    private static SettingsStore OpenAfterDamage(string path, string problem, EngineLog log, DateTime now)
    {
        if (!SafeFile.TryMoveAside(path, now, out var target, out var error))
        {
            // The damaged file stays where it is, untouched, for someone to look at; this run keeps its settings in memory.
            log.Warning($"Settings file {path} is damaged ({problem}) and cannot be moved to {target} ({error}); starting with defaults, settings will not be kept this run.");
            return new SettingsStore(null, log, NewTable());
        }

        log.Warning($"Settings file {path} is damaged ({problem}); moved it to {target} and started with defaults.");
        return new SettingsStore(path, log, NewTable());
    }

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.IsSameAs(value))
        {
            return;
        }

        _values[key] = value;
        IsDirty = true;
    }
}
