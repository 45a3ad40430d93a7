using System.Text;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>Keeps the NUL-terminated UTF-8 form of each text drawn, so a steady frame encodes nothing.</summary>
internal sealed class Utf8Texts
{
    private const int MaxKept = 4096;
    private readonly Dictionary<string, byte[]> _kept = new(StringComparer.Ordinal);

    /// <summary>The UTF-8 bytes of <paramref name="text"/> followed by a NUL.</summary>
    public byte[] Get(string text)
    {
        if (_kept.TryGetValue(text, out var bytes))
        {
            return bytes;
        }

        if (_kept.Count >= MaxKept)
        {
            _kept.Clear();
        }

        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _kept[text] = bytes;
        return bytes;
    }
}
