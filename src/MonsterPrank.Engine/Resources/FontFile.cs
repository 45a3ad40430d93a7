using System.Buffers.Binary;
using System.Text;

namespace MonsterPrank.Engine.Resources;

/// <summary>
/// Tells whether a file is a font the hosts can draw with, by reading its header and table directory: a single
/// TrueType or OpenType font whose tables all lie inside the file, with the tables a rasteriser needs to map
/// characters to glyphs and to measure and draw them. Nothing is rasterised, so this runs without a window.
/// </summary>
public static class FontFile
{
    private const int HeaderLength = 12;
    private const int DirectoryEntryLength = 16;

    private static readonly string[] _needed = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>What is wrong with the font in <paramref name="bytes"/>, or none when it can be used.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length == 0)
        {
            return "the file is empty";
        }

        if (bytes.Length >= 4 && bytes[..4].SequenceEqual("ttcf"u8))
        {
            return "a font collection, not a single font";
        }

        var version = bytes.Length >= 4 ? BinaryPrimitives.ReadUInt32BigEndian(bytes) : 0;
        var outlines = version switch
        {
            0x00010000 or 0x74727565 => "glyf",
            0x4F54544F => "CFF ",
            _ => null,
        };
        if (outlines is null || bytes.Length < HeaderLength)
        {
            return "not a TrueType or OpenType font";
        }

        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(bytes[4..]);
        if (HeaderLength + ((long)tableCount * DirectoryEntryLength) > bytes.Length)
        {
            return "the table directory runs past the end of the file";
        }

        var tags = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tableCount; i++)
        {
            var entry = bytes.Slice(HeaderLength + (i * DirectoryEntryLength), DirectoryEntryLength);
            var tag = Encoding.ASCII.GetString(entry[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > bytes.Length)
            {
                return $"the '{Readable(tag)}' table runs past the end of the file";
            }

            tags.Add(tag);
        }

        foreach (var tag in _needed.Append(outlines).Concat(outlines == "glyf" ? ["loca"] : []))
        {
            if (!tags.Contains(tag))
            {
                return $"there is no '{tag.TrimEnd()}' table";
            }
        }

        return null;
    }

    private static string Readable(string tag) => new([.. tag.Select(c => c is >= ' ' and <= '~' ? c : '?')]);
}
