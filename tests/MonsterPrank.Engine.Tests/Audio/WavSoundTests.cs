/*
 * Checks that WavSound.Read turns 16-bit, 32-bit float and 8-bit samples into floats, and that it
 * refuses text. Wav wraps the samples a test writes in a 22050 Hz header held in memory. It puts a
 * LIST chunk before the format, so each successful read also has to step over a chunk.
 */
using System.Text;
using MonsterPrank.Engine.Audio;

namespace MonsterPrank.Engine.Tests.Audio;

public sealed class WavSoundTests
{
    [Fact]
    public void Samples_are_read_from_the_data_chunk_after_other_chunks_and_scaled()
    {
        var pcm16 = Wav(1, 2, 16, w =>
        {
            w.Write((short)16384);
            w.Write((short)-32768);
            w.Write((short)0);
            w.Write((short)32767);
        });
        var float32 = Wav(3, 1, 32, w =>
        {
            w.Write(0.25f);
            w.Write(-0.5f);
        });
        // Eight-bit WAV samples are unsigned around 128: 192 gives (192 - 128) / 128 = 0.5, and 64
        // gives -0.5.
        var pcm8 = Wav(1, 1, 8, w =>
        {
            w.Write((byte)192);
            w.Write((byte)64);
        });

        var stereo = WavSound.Read(pcm16);

        Assert.Equal((2, 22050), (stereo.Channels, stereo.SampleRate));
        // Sixteen-bit samples are divided by 32768, so -32768 reaches -1 while 32767 stays just
        // under 1.
        Assert.Equal([0.5f, -1f, 0f, 32767 / 32768f], stereo.Samples);
        Assert.Equal([0.25f, -0.5f], WavSound.Read(float32).Samples);
        Assert.Equal([0.5f, -0.5f], WavSound.Read(pcm8).Samples);
    }

    [Fact]
    public void A_file_that_is_not_a_wav_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => WavSound.Read(new MemoryStream(Encoding.ASCII.GetBytes("not a sound at all"))));
    }

    private static MemoryStream Wav(int format, int channels, int bits, Action<BinaryWriter> writeSamples)
    {
        var data = new MemoryStream();
        // Left open because the length of data is still read after the writer is gone.
        using (var samples = new BinaryWriter(data, Encoding.ASCII, leaveOpen: true))
        {
            writeSamples(samples);
        }

        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            // Counts WAVE, the LIST, format and data headers, then the samples: 48 + 8 = 56 for
            // the stereo case.
            w.Write((uint)(4 + 12 + 24 + 8 + data.Length));
            w.Write("WAVE"u8);
            w.Write("LIST"u8);
            w.Write(4u);
            w.Write("INFO"u8);
            w.Write("fmt "u8);
            w.Write(16u);
            w.Write((ushort)format);
            w.Write((ushort)channels);
            w.Write(22050);
            w.Write(22050 * channels * bits / 8);
            w.Write((ushort)(channels * bits / 8));
            w.Write((ushort)bits);
            w.Write("data"u8);
            w.Write((uint)data.Length);
            w.Write(data.ToArray());
        }

        // Without the rewind the reader would start at the end and find nothing.
        stream.Position = 0;
        return stream;
    }
}
