/*
 * Writes silent PCM WAV files into its own temporary folder and loads them as clips, so a test can
 * choose exact sound lengths. Disposing deletes the folder with its files.
 */
using MonsterPrank.Engine.Audio;

namespace MonsterPrank.Game.Tests.Play;

/// <summary>A temporary folder of silent 16-bit mono WAV clips of chosen lengths, deleted on dispose.</summary>
internal sealed class SoundFolder : IDisposable
{
    private const int SampleRate = 8000;

    private readonly string _path = Path.Combine(Path.GetTempPath(), "monster-prank-sounds-" + Guid.NewGuid().ToString("N"));

    public SoundFolder()
    {
        Directory.CreateDirectory(_path);
    }

    /// <summary>Writes "<paramref name="name"/>.wav" lasting <paramref name="seconds"/> and loads it.</summary>
    public AudioClip Clip(string name, double seconds)
    {
        var file = Path.Combine(_path, name + ".wav");
        // The cast drops any part sample before doubling, keeping whole 16-bit samples: 0.5 s
        // gives 4000 samples and 8000 bytes.
        var dataBytes = (int)(seconds * SampleRate) * 2;
        // The block closes the file before Load opens it.
        using (var w = new BinaryWriter(File.Create(file)))
        {
            w.Write("RIFF"u8);
            // The RIFF size excludes its own first 8 bytes: 4 + 24 + 8 = 36 header bytes, then the
            // samples.
            w.Write(36 + dataBytes);
            w.Write("WAVEfmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(SampleRate);
            w.Write(SampleRate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            w.Write(new byte[dataBytes]);
        }

        return AudioClip.Load(file);
    }

    public void Dispose() => Directory.Delete(_path, recursive: true);
}
