namespace MonsterPrank.Engine.Audio;

/// <summary>The samples of a WAV file, interleaved and scaled to −1..1, with its channel count and sample rate.</summary>
public sealed record WavSound(float[] Samples, int Channels, int SampleRate)
{
    /// <summary>Reads the WAV file at <paramref name="path"/> (8- or 16-bit PCM, or 32-bit float).</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV this engine plays.</exception>
    public static WavSound Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream);
    }

    /// <summary>Reads a WAV file from <paramref name="stream"/>, which must be seekable.</summary>
    /// <exception cref="InvalidDataException">The stream does not hold a WAV this engine plays.</exception>
    public static WavSound Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var header = WavHeader.Read(stream);
        var bytesPerSample = header.BitsPerSample / 8;
        var bytes = new byte[header.FrameCount * header.Channels * bytesPerSample];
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

        return new WavSound(samples, header.Channels, header.SampleRate);
    }
}
