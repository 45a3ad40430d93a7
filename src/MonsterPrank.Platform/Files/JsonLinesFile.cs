using System.Text;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Files;

/// <summary>
/// A file of one JSON value a line, appended to by the stand-ins from any thread: each line is written whole, with its break, in one
/// write, and the file is closed again at once. A write that fails is one warning with the stand-in's tag; the line is lost.
/// </summary>
internal sealed class JsonLinesFile(string path, EngineLog log, string tag)
{
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly Lock _gate = new();
    private bool _tailChecked;

    public string Path { get; } = path;

    public void Append(string line)
    {
        var bytes = new byte[_utf8.GetByteCount(line) + 1];
        _utf8.GetBytes(line, bytes);
        bytes[^1] = (byte)'\n';
        try
        {
            lock (_gate)
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                // Unbuffered, so the line and its break go to the file in one write.
                using var stream = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
                if (!_tailChecked)
                {
                    DropTornTail(stream);
                    _tailChecked = true;
                }

                stream.Seek(0, SeekOrigin.End);
                stream.Write(bytes);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{tag}: cannot write {Path}: {ex.Message}");
        }
    }

    // A run killed in the middle of a write can leave a last line without its break; readers skip it, and it is cut
    // off here so that the next line does not run on from it.
    private static void DropTornTail(FileStream stream)
    {
        var length = stream.Length;
        var one = new byte[1];
        for (var position = length - 1; position >= 0; position--)
        {
            stream.Position = position;
            stream.ReadExactly(one);
            if (one[0] == (byte)'\n')
            {
                if (position + 1 < length)
                {
                    stream.SetLength(position + 1);
                }

                return;
            }
        }

        stream.SetLength(0);
    }
}
