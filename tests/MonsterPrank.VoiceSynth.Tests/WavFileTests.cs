/*
 * Writes a short mono WAV into a unique temporary folder, then checks it both as raw bytes and
 * through the engine's reader. Dispose removes the folder after the test.
 */
using MonsterPrank.Engine.Audio;
using MonsterPrank.VoiceSynth.Output;

namespace MonsterPrank.VoiceSynth.Tests;

public sealed class WavFileTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the folder does not exist yet, so WavFile.Write has to create it
    /// along with Sounds.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "voice-synth-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_written_wav_reads_back_with_its_header_and_samples_and_leaves_no_temporary_file()
    {
        short[] samples = [0, 16384, -32767, 32767, -1];
        var path = Path.Combine(_folder, "Sounds", "Growl.wav");

        WavFile.Write(path, samples, 44100);

        var bytes = File.ReadAllBytes(path);
        var sound = WavSound.Read(path);
        // A 44-byte header plus two bytes a sample: five samples give 54 bytes, and the RIFF size
        // field holds 46.
        Assert.Equal(44 + (samples.Length * 2), bytes.Length);
        Assert.Equal(("RIFF", bytes.Length - 8, "WAVE"), (System.Text.Encoding.ASCII.GetString(bytes, 0, 4), BitConverter.ToInt32(bytes, 4), System.Text.Encoding.ASCII.GetString(bytes, 8, 4)));
        Assert.Equal((1, 44100), (sound.Channels, sound.SampleRate));
        Assert.Equal(samples.Select(s => s / 32768f), sound.Samples);
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }
}
