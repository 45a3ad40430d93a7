/*
 * Writes the header and zeroed samples front to back, then returns to fill in the RIFF size once
 * the file's length is known.
 */
using System.Text;

namespace MonsterPrank.Engine.Tests.Audio;

/// <summary>Writes tiny WAV files of silence with the header fields a test asks for.</summary>
internal static class TestWav
{
    public const int Pcm = 1;
    public const int Float = 3;
    public const int Extensible = 0xFFFE;

    /// <summary>A WAV of <paramref name="frames"/> frames; <paramref name="dataBytesClaimed"/> overrides the data chunk's size field.</summary>
    public static string Write(
        string path,
        int format,
        int channels,
        int sampleRate,
        int bits,
        int frames,
        bool listChunkFirst = false,
        uint? dataBytesClaimed = null)
    {
        // Bytes per frame: 2 channels at 16 bits give 4.
        var blockAlign = channels * bits / 8;
        var dataBytes = frames * blockAlign;
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(0u);
        w.Write("WAVE"u8);
        if (listChunkFirst)
        {
            w.Write("LIST"u8);
            w.Write(3u);
            w.Write("abc"u8);
            // RIFF pads a chunk of odd length to an even one without counting the pad in its size,
            // so a reader that skips just 3 bytes loses its place.
            w.Write((byte)0);
        }

        var extensible = format == Extensible;
        w.Write("fmt "u8);
        // The extensible form adds a 2-byte length and the 22 bytes it announces: 16 + 24 = 40.
        w.Write(extensible ? 40u : 16u);
        w.Write((ushort)format);
        w.Write((ushort)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((ushort)blockAlign);
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(0u);
            w.Write((ushort)Pcm);
            w.Write(new byte[14]);
        }

        w.Write("data"u8);
        // Only the size field changes; the bytes that follow still number dataBytes, so a larger
        // claim imitates a file cut short.
        w.Write(dataBytesClaimed ?? (uint)dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        // The RIFF size sits at offset 4 and leaves out the first 8 bytes.
        stream.Position = 4;
        w.Write((uint)(stream.Length - 8));
        return path;
    }
}
