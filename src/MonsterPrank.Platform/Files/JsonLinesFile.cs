using System.Text;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Files;

/// <summary>
/// A file of one JSON value a line, appended to by the stand-ins from any thread: each line is written whole and the
/// file is closed again at once. A write that fails is one warning with the stand-in's tag; the line is lost.
/// </summary>
internal sealed class JsonLinesFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly Lock _gate = new();
    private readonly EngineLog _log;
    private readonly string _tag;

    public JsonLinesFile(string path, EngineLog log, string tag)
    {
        Path = path;
        _log = log;
        _tag = tag;
    }

    public string Path { get; }

    public void Append(string line)
    {
        try
        {
            lock (_gate)
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                using var writer = new StreamWriter(stream, Utf8);
                writer.Write(line);
                writer.Write('\n');
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{_tag}: cannot write {Path}: {ex.Message}");
        }
    }
}
