/*
 * Walks the chunks of a seekable RIFF stream until both a fmt and a data chunk have turned up, in
 * either order, then checks that the format is playable and consistent. The public Read turns
 * running out of bytes into InvalidDataException, while the private one does the walk and hands
 * the fmt body to ReadFormat. Sample bytes are skipped, not read: WavSound seeks to DataOffset for
 * them, and SoundDecoder needs only SampleRate for its frame cap.
 */
namespace MonsterPrank.Engine.Audio;

/// <summary>
/// What the header of a WAV file says about its sound: sample rate, channels, sample size and how many frames the
/// data chunk holds, and where in the file that chunk's samples begin. Reads RIFF/WAVE files of 8- or 16-bit PCM or
/// 32-bit float samples.
/// </summary>
internal readonly record struct WavHeader(int SampleRate, int Channels, int BitsPerSample, long FrameCount, long DataOffset)
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>Reads the header of <paramref name="stream"/>; throws <see cref="InvalidDataException"/> when it is not a WAV this engine plays.</summary>
    public static WavHeader Read(Stream stream)
    {
        // Left open because callers reposition the same stream after the header is read.
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        try
        {
            return Read(reader);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the file ends inside its header");
        }
    }

    private static WavHeader Read(BinaryReader reader)
    {
        if (ReadTag(reader) != "RIFF")
        {
            throw new InvalidDataException("not a RIFF file");
        }

        reader.ReadUInt32();
        if (ReadTag(reader) != "WAVE")
        {
            throw new InvalidDataException("not a WAVE file");
        }

        var stream = reader.BaseStream;
        (int Format, int Channels, int SampleRate, int BlockAlign, int Bits)? format = null;
        long? dataBytes = null;
        long dataOffset = 0;
        while (format is null || dataBytes is null)
        {
            if (stream.Length - stream.Position < 8)
            {
                throw new InvalidDataException(format is null ? "no fmt chunk" : "no data chunk");
            }

            var tag = ReadTag(reader);
            long size = reader.ReadUInt32();
            // Chunks are padded to an even length that the size field leaves out: a 5-byte body
            // starting at 20 puts the next chunk at 26.
            var next = stream.Position + size + (size & 1);
            if (tag == "fmt ")
            {
                format = ReadFormat(reader, size);
            }
            else if (tag == "data")
            {
                // Capped at the bytes present, so a cut-off file yields the frames it really has.
                dataBytes = Math.Min(size, stream.Length - stream.Position);
                dataOffset = stream.Position;
            }

            // Seeks from the declared size, whatever ReadFormat consumed, so extra fmt bytes are
            // passed over.
            stream.Position = Math.Min(next, stream.Length);
        }

        var (code, channels, sampleRate, blockAlign, bits) = format.Value;
        var supported = (code == PcmFormat && bits is 8 or 16) || (code == FloatFormat && bits == 32);
        if (!supported)
        {
            throw new InvalidDataException($"unsupported samples (format {code}, {bits} bits)");
        }

        // Passing this also means blockAlign is at least 1, which the division below relies on;
        // 16-bit stereo must give 4.
        if (channels < 1 || sampleRate < 1 || blockAlign != channels * bits / 8)
        {
            throw new InvalidDataException($"inconsistent format ({channels} channels, {sampleRate} Hz, {blockAlign}-byte frames)");
        }

        return new WavHeader(sampleRate, channels, bits, dataBytes.Value / blockAlign, dataOffset);
    }

    private static (int Format, int Channels, int SampleRate, int BlockAlign, int Bits) ReadFormat(BinaryReader reader, long size)
    {
        if (size < 16)
        {
            throw new InvalidDataException("fmt chunk too short");
        }

        int code = reader.ReadUInt16();
        int channels = reader.ReadUInt16();
        var sampleRate = reader.ReadUInt32();
        reader.ReadUInt32();
        int blockAlign = reader.ReadUInt16();
        int bits = reader.ReadUInt16();
        // The extensible layout keeps the real format code in the first two bytes of its
        // sub-format GUID, 8 bytes past the basic 16.
        if (code == ExtensibleFormat && size >= 40)
        {
            reader.ReadBytes(8);
            code = reader.ReadUInt16();
        }

        // Clamped so that a rate above int.MaxValue cannot turn negative in the cast.
        return (code, channels, (int)Math.Min(sampleRate, int.MaxValue), blockAlign, bits);
    }

    private static string ReadTag(BinaryReader reader)
    {
        var bytes = reader.ReadBytes(4);
        // ReadBytes returns a short array at the end of the stream instead of throwing.
        if (bytes.Length < 4)
        {
            throw new EndOfStreamException();
        }

        return System.Text.Encoding.ASCII.GetString(bytes);
    }
}
