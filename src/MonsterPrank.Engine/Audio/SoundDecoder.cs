using NLayer;
using NVorbis;

namespace MonsterPrank.Engine.Audio;

/// <summary>
/// Decodes WAV, Ogg Vorbis and MP3 files to float samples in managed code. The file's name says what it claims to
/// be and its first bytes what it is; a file that is not what its name claims, or that will not decode, is refused
/// with an <see cref="InvalidDataException"/> whose message is one line naming the file.
/// </summary>
public static class SoundDecoder
{
    private const int ChunkFrames = 4096;

    /// <summary>The kind a file's name claims, or none for a name the engine does not decode.</summary>
    public static SoundFileKind? ClaimedKind(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".wav" or ".wave" => SoundFileKind.Wav,
            ".ogg" or ".oga" => SoundFileKind.OggVorbis,
            ".mp3" => SoundFileKind.Mp3,
            _ => null,
        };
    }

    /// <summary>
    /// Decodes <paramref name="path"/>, reading no more than <paramref name="maxSeconds"/> and one frame, so a
    /// sound longer than that comes back just over it and a long file is not decoded whole.
    /// </summary>
    public static DecodedSound Decode(string path, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(path);
        var name = Path.GetFileName(path);
        var claimed = ClaimedKind(path) ?? throw new InvalidDataException($"{name} is not a WAV, Ogg or MP3 file");
        using var stream = File.OpenRead(path);
        var found = Sniff(stream);
        if (found != claimed)
        {
            throw new InvalidDataException($"{name} is not the {Describe(claimed)} file its name says");
        }

        stream.Position = 0;
        DecodedSound sound;
        try
        {
            sound = claimed switch
            {
                SoundFileKind.Wav => ReadWav(stream, maxSeconds),
                SoundFileKind.OggVorbis => ReadVorbis(stream, maxSeconds),
                _ => ReadMp3(stream, maxSeconds),
            };
        }
        catch (Exception ex) when (ex is not (IOException or UnauthorizedAccessException or OutOfMemoryException))
        {
            throw new InvalidDataException($"{name} cannot be decoded as {Describe(claimed)}: {ex.Message.ReplaceLineEndings(" ")}", ex);
        }

        if (sound.FrameCount == 0)
        {
            throw new InvalidDataException($"{name} holds no sound");
        }

        return sound;
    }

    private static string Describe(SoundFileKind kind) => kind switch
    {
        SoundFileKind.Wav => "WAV",
        SoundFileKind.OggVorbis => "Ogg Vorbis",
        _ => "MP3",
    };

    // What the first bytes say: RIFF/WAVE, an Ogg page, or MPEG audio (an ID3 tag or a frame sync).
    private static SoundFileKind? Sniff(Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        var read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        head = head[..read];
        if (read >= 12 && head[..4].SequenceEqual("RIFF"u8) && head[8..12].SequenceEqual("WAVE"u8))
        {
            return SoundFileKind.Wav;
        }

        if (read >= 4 && head[..4].SequenceEqual("OggS"u8))
        {
            return SoundFileKind.OggVorbis;
        }

        if ((read >= 3 && head[..3].SequenceEqual("ID3"u8)) || (read >= 2 && head[0] == 0xFF && (head[1] & 0xE0) == 0xE0))
        {
            return SoundFileKind.Mp3;
        }

        return null;
    }

    private static long FrameCap(int sampleRate, double maxSeconds) => (long)Math.Ceiling(maxSeconds * sampleRate) + 1;

    private static DecodedSound ReadWav(Stream stream, double maxSeconds)
    {
        var header = WavHeader.Read(stream);
        stream.Position = 0;
        return WavSound.Read(stream, FrameCap(header.SampleRate, maxSeconds));
    }

    private static DecodedSound ReadVorbis(Stream stream, double maxSeconds)
    {
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        return ReadAll(reader.Channels, reader.SampleRate, maxSeconds, reader.ReadSamples);
    }

    private static DecodedSound ReadMp3(Stream stream, double maxSeconds)
    {
        using var reader = new MpegFile(stream);
        return ReadAll(reader.Channels, reader.SampleRate, maxSeconds, reader.ReadSamples);
    }

    // Reads chunks until the decoder has no more or the cap is passed.
    private static DecodedSound ReadAll(int channels, int sampleRate, double maxSeconds, Func<float[], int, int, int> read)
    {
        if (channels < 1 || sampleRate < 1)
        {
            throw new InvalidDataException($"it reports {channels} channels at {sampleRate} Hz");
        }

        var cap = FrameCap(sampleRate, maxSeconds) * channels;
        var samples = new List<float>();
        var chunk = new float[ChunkFrames * channels];
        while (samples.Count < cap)
        {
            var count = read(chunk, 0, chunk.Length);
            if (count <= 0)
            {
                break;
            }

            samples.AddRange(chunk.AsSpan(0, count));
        }

        var kept = (int)Math.Min(samples.Count - (samples.Count % channels), cap);
        return new DecodedSound([.. samples.GetRange(0, kept)], channels, sampleRate);
    }
}
