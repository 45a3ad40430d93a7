/*
 * Checks the audio manager's records and its pool of sources. LoadAudio turns the clips into named
 * records; Play looks a record up, takes an idle source from audioStreams or adds one, and returns
 * it with the clip's length. Sources are freed by time or by a stop, so tests either advance the
 * headless host past the clip's end or stop them, then play again to see which source is taken.
 */
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Game.Tests.Play;

public sealed class AudiosManagerTests : IDisposable
{
    /// <summary>
    /// Steps of an eighth of a second divide the clip lengths evenly: 0.5 seconds is exactly four
    /// frames.
    /// </summary>
    private readonly HeadlessHost _host = new(stepSeconds: 0.125);
    private readonly SoundFolder _sounds = new();
    private readonly AudiosManager _manager;

    public AudiosManagerTests()
    {
        _manager = new ScreenObject("AudiosManager").AddComponent<AudiosManager>();
        // The clips have to be set before LoadAudio, which builds the records from them: index 0
        // is Big Foot, index 1 Click.
        _manager.clips = [_sounds.Clip("Big Foot", 2.5), _sounds.Clip("Click", 0.5)];
        _manager.LoadAudio();
    }

    public void Dispose()
    {
        // The host goes first, so nothing is still playing from the sound folder when that is
        // disposed.
        _host.Dispose();
        _sounds.Dispose();
    }

    /// <summary>
    /// Whitespace is dropped anywhere in the name, so " B ig\tFo  ot " becomes BigFoot. Case still
    /// counts, which is why "bigfoot" finds nothing.
    /// </summary>
    [Theory]
    [InlineData("BigFoot", true)]
    [InlineData("  BigFoot \t", true)]
    [InlineData("Big Foot", true)]
    [InlineData(" B ig\tFo  ot ", true)]
    [InlineData("bigfoot", false)]
    [InlineData("Big Fool", false)]
    public void Play_finds_the_record_with_the_same_letters_without_whitespace_in_the_same_case(string name, bool found)
    {
        var (source, length) = _manager.Play(name);

        if (found)
        {
            Assert.Equal(2.5f, length);
            Assert.True(source!.IsPlaying);
            Assert.Equal("Big Foot", source.Clip!.Name);
        }
        else
        {
            Assert.Equal((null, 0f), (source, length));
            // A failed lookup must not leave an unused source in the pool.
            Assert.Empty(_manager.audioStreams);
        }
    }

    [Fact]
    public void Overlapping_plays_use_two_sources_and_a_later_play_reuses_the_last_idle_one()
    {
        var first = _manager.Play("Click").source;
        var second = _manager.Play("Click").source;
        Assert.NotSame(first, second);
        Assert.Equal([first!, second!], _manager.audioStreams);

        _host.RunSeconds(0.5);
        Assert.False(first!.IsPlaying || second!.IsPlaying);
        // Both half-second clips have ended, so either source would do; the search settles on the
        // last idle one, and the pool stays at two.
        Assert.Same(second, _manager.Play("BigFoot").source);
        Assert.Equal(2, _manager.audioStreams.Count);
        Assert.Equal(2, _manager.ScreenObject.Components.Count(c => c is AudioSource));
    }

    [Fact]
    public void StopAll_stops_every_source_and_the_next_play_takes_the_last()
    {
        _manager.Play("BigFoot");
        _manager.Play("Click");

        _manager.StopAll();

        Assert.DoesNotContain(_manager.audioStreams, s => s.IsPlaying);
        Assert.Same(_manager.audioStreams[1], _manager.Play("BigFoot").source);
        Assert.Equal(2, _manager.audioStreams.Count);
    }

    [Fact]
    public void ChangePitch_sets_every_source_and_the_next_play_restores_the_records_pitch()
    {
        // The pitch belongs to the record and is copied to the source at each Play. ChangePitch
        // touches the sources alone, so the source goes from 1.25 to 2 and back to 1.25 while the
        // record keeps its 1.25.
        _manager.audios[0].pitch = 1.25f;
        _manager.Play("BigFoot");
        _manager.Play("Click");

        _manager.ChangePitch(2);
        Assert.All(_manager.audioStreams, s => Assert.Equal(2f, s.Pitch));

        _manager.StopAll();
        var source = _manager.Play("BigFoot").source!;
        Assert.Equal(1.25f, source.Pitch);
        Assert.Equal(1.25f, _manager.audios[0].pitch);
    }

    [Fact]
    public void Stop_takes_the_name_as_given_and_stops_only_sources_holding_that_clip()
    {
        var bigFoot = _manager.Play("BigFoot").source!;
        var click = _manager.Play("Click").source!;

        // Records are named without whitespace, and Stop, unlike Play, does not strip the name it
        // is given, so "Big Foot" matches no record and the clip plays on.
        _manager.Stop("Big Foot");
        Assert.True(bigFoot.IsPlaying);

        _manager.Stop("BigFoot");
        Assert.False(bigFoot.IsPlaying);
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void A_pooled_source_that_was_destroyed_is_replaced_by_a_new_one()
    {
        var first = _manager.Play("Click").source!;
        _host.RunSeconds(0.5);
        ScreenObject.Destroy(first);
        // The destruction takes effect within this frame; after it the pool still lists a source
        // that can no longer be used.
        _host.RunFrames(1);

        var next = _manager.Play("Click").source!;

        Assert.NotSame(first, next);
        Assert.True(next.IsPlaying);
        // The destroyed source keeps its entry and the new one is added after it, which makes two.
        Assert.Equal(2, _manager.audioStreams.Count);
    }

    [Fact]
    public void LoadAudio_makes_plain_records_and_SortClip_orders_them_ordinally()
    {
        _manager.clips = [_sounds.Clip("zed", 0.5), _sounds.Clip("Alpha  Beta", 0.5), _sounds.Clip("Zed", 0.5)];

        _manager.LoadAudio();
        _manager.SortClip();

        // Ordinal order goes by character code, so A (65) comes before Z (90) and z (122) comes
        // last. Exactly three names also show that loading again replaces the two records made in
        // the constructor.
        Assert.Equal(["AlphaBeta", "Zed", "zed"], _manager.audios.Select(a => a.name));
        Assert.All(_manager.audios, a => Assert.Equal((AudioType.Sound, 1f, 1f, false), (a.audioType, a.volume, a.pitch, a.loop)));
        // Sorting moves the records and not the clips, so the first record still points to the
        // clip at index 1.
        Assert.Same(_manager.clips[1], _manager.audios[0].clip);
    }
}
