namespace MonsterPrank.Engine.Audio;

/// <summary>Reads the samples of a WAV file, interleaved and scaled to −1..1 (8- or 16-bit PCM, or 32-bit float).</summary>
public static class WavSound
{
    /// <summary>Reads the WAV file at <paramref name="path"/>.</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV this engine plays.</exception>
    public static DecodedSound Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream);
    }

    /// <summary>
    /// Reads a WAV file from <paramref name="stream"/>, which must be seekable, up to <paramref name="maxFrames"/>
    /// sample frames.
    /// </summary>
    /// <exception cref="InvalidDataException">The stream does not hold a WAV this engine plays.</exception>
    public static DecodedSound Read(Stream stream, long maxFrames = long.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var header = WavHeader.Read(stream);
        var frames = Math.Min(header.FrameCount, maxFrames);
        var bytesPerSample = header.BitsPerSample / 8;
        var bytes = new byte[frames * header.Channels * bytesPerSample];
        stream.Position = header.DataOffset;
        stream.ReadExactly(bytes);
        var samples = new float[bytes.Length / bytesPerSample];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = header.BitsPerSample switch
            {
                8 => (bytes[i] - 128) / 128f,
                16 => BitConverter.ToInt16(bytes, i * 2) / 32768f,
                _ => BitConverter.ToSingle(bytes, i * 4),
            };
        }

        return new DecodedSound(samples, header.Channels, header.SampleRate);
    }
}
