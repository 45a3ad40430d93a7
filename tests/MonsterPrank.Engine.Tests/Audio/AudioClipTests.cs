/*
 * Checks what AudioClip.Load learns from a WAV file and what it does with one it cannot read.
 * TestWav writes the files into a temporary folder, and the log entries of a headless host are
 * collected in _lines. Load is given no host, yet its errors arrive in this host's log, so the
 * host has to exist before a clip is loaded.
 */
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Tests.Storage;

namespace MonsterPrank.Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly List<LogEntry> _lines = [];

    public AudioClipTests()
    {
        _host.Log.Written += _lines.Add;
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The length is frames divided by rate, whatever the channels or bits: 22050 / 44100 = 0.5 s
    /// and 120000 / 48000 = 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(TestWav.Pcm, 1, 44100, 16, 22050, false, 0.5f)]
    [InlineData(TestWav.Pcm, 1, 8000, 8, 20000, false, 2.5f)]
    [InlineData(TestWav.Float, 2, 48000, 32, 120000, false, 2.5f)]
    [InlineData(TestWav.Pcm, 2, 22050, 16, 22050, true, 1f)]
    [InlineData(TestWav.Extensible, 2, 44100, 16, 11025, false, 0.25f)]
    public void The_header_gives_length_rate_and_channels(int format, int channels, int rate, int bits, int frames, bool listChunkFirst, float seconds)
    {
        var path = TestWav.Write(_folder.Combine("Growl Loud.wav"), format, channels, rate, bits, frames, listChunkFirst);

        var clip = AudioClip.Load(path);

        // Without a name argument the clip is called after its file, less the extension.
        Assert.Equal(("Growl Loud", path, seconds, rate, channels, (long)frames, false), (clip.Name, clip.Path, clip.Length, clip.SampleRate, clip.Channels, clip.FrameCount, clip.IsSilent));
        Assert.Empty(_lines);
    }

    [Fact]
    public void A_data_chunk_that_claims_more_than_the_file_holds_counts_the_bytes_present()
    {
        // 500 frames of 2 bytes are 1000 bytes, or 0.5 s at 1000 Hz; the claimed 1,000,000 bytes
        // would make 500 s.
        var path = TestWav.Write(_folder.Combine("cut.wav"), TestWav.Pcm, 1, 1000, 16, 500, dataBytesClaimed: 1_000_000);

        Assert.Equal(0.5f, AudioClip.Load(path, "Roar").Length);
        Assert.Equal("Roar", AudioClip.Load(path, "Roar").Name);
    }

    /// <summary>
    /// The rows hold functions, not paths, because this data is static while each test has its own
    /// folder. The "missing" one writes nothing. A RIFF header of 12 bytes and a plain fmt chunk of
    /// 24 make the 36 bytes kept for "no data chunk".
    /// </summary>
    public static TheoryData<string, Func<string, string>> BrokenFiles => new()
    {
        { "missing", path => path },
        { "not a RIFF file", path => Text(path, "just some text, not a sound at all") },
        { "header cut short", path => Text(path, "RIFF\0\0\0\0WAVEfmt ") },
        { "no data chunk", path => Cut(TestWav.Write(path, TestWav.Pcm, 1, 8000, 16, 10), 36) },
        { "24-bit samples", path => TestWav.Write(path, TestWav.Pcm, 1, 8000, 24, 10) },
        { "zero channels", path => TestWav.Write(path, TestWav.Pcm, 0, 8000, 16, 10) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_will_not_decode_is_a_silent_clip_with_one_error_naming_it(string label, Func<string, string> make)
    {
        var path = make(_folder.Combine("Broken Howl.wav"));

        // Load must return a clip even on failure, so callers need no null check or catch.
        var clip = AudioClip.Load(path);

        Assert.True(clip.IsSilent, label);
        Assert.Equal(("Broken Howl", 0f), (clip.Name, clip.Length));
        var line = Assert.Single(_lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(path, line.Text, StringComparison.Ordinal);
    }

    private static string Text(string path, string text)
    {
        File.WriteAllText(path, text);
        return path;
    }

    private static string Cut(string path, int length)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..length]);
        return path;
    }
}
