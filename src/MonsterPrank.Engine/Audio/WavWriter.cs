namespace MonsterPrank.Engine.Audio;

/// <summary>Writes a decoded sound as a 16-bit PCM WAV file, the format every part of the engine plays.</summary>
public static class WavWriter
{
    private const int BitsPerSample = 16;

    /// <summary>Writes <paramref name="sound"/> to <paramref name="stream"/>; samples beyond −1 to 1 are clipped.</summary>
    public static void Write(Stream stream, DecodedSound sound)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(sound);
        var blockAlign = sound.Channels * BitsPerSample / 8;
        var dataBytes = sound.Samples.Length * 2;
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        writer.Write(sound.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in sound.Samples)
        {
            var clipped = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1f, 1f);
            writer.Write((short)Math.Round(clipped * short.MaxValue));
        }
    }
}
