/*
 * Checks how long an AudioSource sounds under pitch, loop, background, disable and destroy, on a
 * headless host whose clock moves only when a test runs frames. Each test starts with one source
 * holding a clip of half a second, and PlayingFor measures what is left of it in host time. The
 * last test swaps in a RecordingBackend to see which calls the engine makes and in what order.
 */
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Tests.Storage;

namespace MonsterPrank.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary and divides the durations expected here, so they
    /// can be compared without a tolerance.
    /// </summary>
    private const double Step = 0.125;
    private readonly HeadlessHost _host = new(stepSeconds: Step);
    private readonly TempFolder _folder = new();
    private readonly AudioClip _halfSecond;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        // 4000 frames at 8000 Hz last 0.5 s.
        _halfSecond = AudioClip.Load(TestWav.Write(_folder.Combine("half.wav"), TestWav.Pcm, 1, 8000, 16, 4000));
        _source = new ScreenObject("speaker").AddComponent<AudioSource>();
        _source.Clip = _halfSecond;
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(1f, 0.5)]
    [InlineData(2f, 0.25)]
    [InlineData(0.5f, 1.0)]
    public void A_clip_plays_for_its_length_divided_by_the_pitch(float pitch, double seconds)
    {
        _source.Pitch = pitch;
        _host.RunFrames(1);

        _source.Play();

        Assert.Equal(seconds, PlayingFor(_source));
        // The voice is released by the next frame, not at the moment the sound ends.
        _host.RunFrames(1);
        Assert.Equal(0, _host.Engine.Audio.VoiceCount);
    }

    [Fact]
    public void A_pitch_change_while_playing_stretches_only_the_rest_and_pitch_is_clamped()
    {
        _source.Play();
        _host.RunSeconds(0.25);

        _source.Pitch = 0.5f;

        // After 0.25 s at normal pitch, 0.25 s of the clip is left, which takes 0.5 s at half
        // pitch.
        Assert.Equal(0.5, PlayingFor(_source));
        _source.Pitch = 7f;
        Assert.Equal(3f, _source.Pitch);
        _source.Pitch = 0f;
        Assert.Equal(0.1f, _source.Pitch);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_loop_off_lets_the_current_pass_finish()
    {
        _source.Loop = true;
        _source.Play();
        _host.RunSeconds(10);
        Assert.True(_source.IsPlaying);

        _source.Stop();
        Assert.False(_source.IsPlaying);

        _source.Play();
        // 0.75 s is one full pass and half of the next, which leaves 0.25 s once looping is off.
        _host.RunSeconds(0.75);
        _source.Loop = false;
        Assert.Equal(0.25, PlayingFor(_source));
    }

    [Fact]
    public void The_background_holds_the_clip_and_it_is_not_playing_there()
    {
        _source.Play();
        _host.RunSeconds(0.25);

        _host.GoToBackground();
        Assert.False(_source.IsPlaying);
        _host.RunSeconds(5);
        _host.ReturnToForeground();

        // The 5 s in the background used up none of the clip: 0.5 - 0.25 is still to play.
        Assert.Equal(0.25, PlayingFor(_source));
    }

    [Fact]
    public void Play_starts_over_disable_or_destroy_end_the_sound_and_a_disabled_source_does_not_play()
    {
        _source.Play();
        _host.RunSeconds(0.25);
        _source.Play();
        // A resumed clip would have given 0.25 s; the full 0.5 s shows a fresh start.
        Assert.Equal(0.5, PlayingFor(_source));

        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);
        _source.Play();
        Assert.False(_source.IsPlaying);

        _source.Enabled = true;
        _source.Play();
        ScreenObject.Destroy(_source.ScreenObject);
        // Destroy is followed by a frame before its effect is checked.
        _host.RunFrames(1);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _host.Engine.Audio.VoiceCount);
    }

    [Fact]
    public void The_engine_updates_pauses_and_disposes_the_backend_the_host_gives_it()
    {
        var backend = new RecordingBackend(_host.Clock);
        // Set before the backend is swapped, so "master 0.5" in the list shows that the new
        // backend is handed the current volume.
        _host.Engine.Audio.MasterVolume = 0.5f;
        _host.Engine.Audio.UseBackend(backend);
        _source.Play();
        _source.Volume = 2f;

        _host.RunFrames(1);
        _host.GoToBackground();
        _host.ReturnToForeground();
        // Dispose runs again after the test, so the host must bear being disposed twice.
        _host.Dispose();

        Assert.Equal(["master 0.5", "start half", "volume 1", "update", "pause", "resume", "stop", "dispose"], backend.Calls);
    }

    /// <summary>
    /// Runs the host until the source falls silent and returns the time that took; it moves the
    /// clock, so it measures the rest of a sound and not its whole length.
    /// </summary>
    private double PlayingFor(AudioSource source)
    {
        var start = _host.Clock.Elapsed.TotalSeconds;
        Assert.True(_host.RunUntil(() => !source.IsPlaying, 60));
        return _host.Clock.Elapsed.TotalSeconds - start;
    }
}
