/*
 * Asks ContentProbe.SoundProblem about a sound in different states and expects null for a usable
 * one or the exact reason otherwise. The probe only answers: unlike loading, it must leave the log
 * empty.
 */
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Tests.Audio;

namespace MonsterPrank.Engine.Tests.Resources;

public sealed class ContentProbeTests : IDisposable
{
    private readonly ContentFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("good", null)]
    [InlineData("absent", "the sound is missing")]
    [InlineData("text", "not a WAV this app plays: not a RIFF file")]
    [InlineData("empty", "the sound holds no samples")]
    [InlineData("outside", "\"../Growl.wav\" is not a path inside the content folder")]
    public void A_sound_is_usable_only_when_it_is_a_wav_with_samples_inside_the_folder(string kind, string? problem)
    {
        var path = kind == "outside" ? "../Growl.wav" : "Sounds/Growl.wav";
        // Made for each kind, so "absent", which has no case below, lacks the file and not its
        // folder.
        Directory.CreateDirectory(Path.Combine(_fixture.Root, "Sounds"));
        var full = Path.Combine(_fixture.Root, "Sounds", "Growl.wav");
        switch (kind)
        {
            case "good":
                TestWav.Write(full, TestWav.Pcm, 1, 44100, 16, 441);
                break;
            case "text":
                File.WriteAllText(full, "growl");
                break;
            case "empty":
                // Zero frames give a well-formed header with an empty data chunk.
                TestWav.Write(full, TestWav.Pcm, 1, 44100, 16, 0);
                break;
            case "outside":
                // A good WAV really lies at the outside path, so only the path can be the problem.
                TestWav.Write(_fixture.Outside("Growl.wav"), TestWav.Pcm, 1, 44100, 16, 441);
                break;
        }

        Assert.Equal(problem, ContentProbe.SoundProblem(_fixture.Content, path));
        Assert.Empty(_fixture.Capture.Entries);
    }
}
