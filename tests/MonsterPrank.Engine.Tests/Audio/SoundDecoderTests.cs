/*
 * Decodes the committed fixture sounds through SoundDecoder.Decode and checks channels, rate,
 * length and peak. Files with the wrong extension or cut short must end in an InvalidDataException
 * whose message is fit to show as it stands. The refusal tests and the last one work in a
 * temporary folder that the constructor makes and Dispose removes, once per test case, as xUnit
 * builds a new instance for each.
 */
using MonsterPrank.Engine.Audio;

namespace MonsterPrank.Engine.Tests.Audio;

public sealed class SoundDecoderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "monster-prank-decoder-" + Guid.NewGuid().ToString("N"));

    public SoundDecoderTests() => Directory.CreateDirectory(_folder);

    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Sounds", name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("growl.wav")]
    [InlineData("growl.ogg")]
    [InlineData("growl.mp3")]
    public void Each_kind_decodes_to_the_tone_it_holds(string file)
    {
        var sound = SoundDecoder.Decode(Fixture(file), 30);

        Assert.Equal(1, sound.Channels);
        Assert.Equal(22050, sound.SampleRate);
        // The MP3 encoder pads the start and the end by a frame or so.
        Assert.InRange(sound.Duration, 0.59, 0.72);
        // The largest absolute sample, so a tone that swings further below zero than above it is
        // measured too.
        var peak = sound.Samples.Max(Math.Abs);
        Assert.InRange(peak, 0.05f, 0.075f);
    }

    [Fact]
    public void A_long_sound_is_read_only_up_to_the_limit_and_a_frame()
    {
        var sound = SoundDecoder.Decode(Fixture("long.ogg"), 2);

        // 16001 is 2 × 8000 + 1: the extra frame makes Duration exceed the limit, which tells a
        // longer sound from one of exactly two seconds.
        Assert.Equal(16001, sound.FrameCount);
        Assert.True(sound.Duration > 2);
    }

    [Theory]
    [InlineData("growl.wav", "roar.mp3", "roar.mp3 is not the MP3 file its name says")]
    [InlineData("growl.mp3", "roar.ogg", "roar.ogg is not the Ogg Vorbis file its name says")]
    [InlineData("growl.ogg", "roar.wav", "roar.wav is not the WAV file its name says")]
    [InlineData("growl.ogg", "roar.flac", "roar.flac is not a WAV, Ogg or MP3 file")]
    public void A_file_that_is_not_what_its_name_claims_is_refused_in_one_line(string real, string claimed, string message)
    {
        var path = Path.Combine(_folder, claimed);
        // The bytes stay a good sound and only the name is wrong, so the refusal must come from
        // comparing the two.
        File.Copy(Fixture(real), path);

        var error = Assert.Throws<InvalidDataException>(() => SoundDecoder.Decode(path, 30));

        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("growl.ogg", "cut.ogg")]
    [InlineData("growl.wav", "cut.wav")]
    public void A_broken_file_of_the_right_kind_is_refused_naming_it(string real, string broken)
    {
        var path = Path.Combine(_folder, broken);
        var bytes = File.ReadAllBytes(Fixture(real));
        // Sixty bytes keep the opening signature, so the kind is still recognised and the failure
        // comes later.
        File.WriteAllBytes(path, bytes[..60]);

        var error = Assert.ThrowsAny<InvalidDataException>(() => SoundDecoder.Decode(path, 30));

        Assert.StartsWith(broken, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_written_wav_plays_for_the_decoded_length_and_keeps_the_samples_to_16_bits()
    {
        var sound = SoundDecoder.Decode(Fixture("growl.ogg"), 30);
        var path = Path.Combine(_folder, "voice.wav");
        // The block closes the file before it is read back below.
        using (var file = File.Create(path))
        {
            WavWriter.Write(file, sound);
        }

        var clip = AudioClip.Load(path);
        var again = SoundDecoder.Decode(path, 30);

        Assert.False(clip.IsSilent);
        Assert.Equal(sound.Duration, clip.Length, 4);
        Assert.Equal(sound.FrameCount, again.FrameCount);
        // One 16-bit step is 1/32768, about 0.00003, so the tolerance spans three steps. Zip stops
        // at the shorter list, hence the frame count check first.
        Assert.All(sound.Samples.Zip(again.Samples), pair => Assert.Equal(pair.First, pair.Second, 1e-4f));
    }
}
