/*
 * Plays own and stock monsters in the whole app and checks what reaches the audio backend.
 * UseRecorder swaps in a PitchRecorder that notes the start of each sound with its pitch and time
 * on the host's clock, so it has to be called before the sounds of interest start. Tests open a
 * monster from the grid, play it, and return with Leave, which also closes an ad that comes up.
 * The app and the store share _dataDir, which is how monsters added beforehand show up after a
 * start.
 */
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.PlayScreen;
using static MonsterPrank.Game.Tests.MyMonsters.OwnFiles;

namespace MonsterPrank.Game.Tests.MyMonsters;

public sealed class OwnMonsterPlayTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "monster-prank-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may be missing if a test fails before anything is written to it.
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    [Fact]
    public void Monsters_added_from_a_wav_an_ogg_and_an_mp3_are_on_the_grid_after_a_restart_and_play_like_the_others()
    {
        // The store writes and its log is closed before the app starts on the same folder, so the
        // app can know these monsters from disk alone.
        using (var log = new EngineLog(null, () => DateTime.Now))
        {
            var store = new OwnMonsterStore(_dataDir, log);
            store.Add(Fixture("growl.wav"), null, "Wav Wolf", []);
            store.Add(Fixture("growl.ogg"), PictureFixture("face.png"), "Ogg Ogre", []);
            store.Add(Fixture("growl.mp3"), null, "Mp3 Mummy", []);
        }

        using var app = PlayScreenApp.LaterRun(dataDir: _dataDir);
        var recorder = UseRecorder(app);
        var cards = app.Menu.GetComponentsInChildren<MonsterButton>().Select(card => card.monsterName!.Content).ToList();
        // Own monsters come after the stock ones, in the order they were added.
        Assert.Equal(["Wav Wolf", "Ogg Ogre", "Mp3 Mummy"], cards[^3..]);

        foreach (var (name, clip) in new[] { ("Wav Wolf", "WavWolf"), ("Ogg Ogre", "OggOgre"), ("Mp3 Mummy", "Mp3Mummy") })
        {
            app.Open(name);
            Assert.Equal(name, app.Screen.monsterName!.Content);
            app.TapPlay();

            Assert.Equal([clip], PlayScreenApp.SoundsPlaying());
            Assert.Single(recorder.StartsOf(clip));
            // The voice has to end within 2 s without a tap, which shows that an added sound plays
            // once like a stock one.
            Assert.True(app.App.Host.RunUntil(() => !app.Playing, 2), $"{name} did not end by itself.");
            Leave(app);
        }

        var wolf = app.Menu.GetComponentsInChildren<MonsterButton>().Single(card => card.monsterName!.Content == "Wav Wolf");
        // Wav Wolf has no picture, so its card shows the initials "WW". Ogg Ogre below has one, so
        // its initials are off and the icon is the 64 pixel picture.
        var initials = wolf.monsterIcon!.GetComponent<MonsterInitials>()!.initials!;
        Assert.True(initials.ScreenObject.ActiveInHierarchy);
        Assert.Equal("WW", initials.Content);
        var ogre = app.Menu.GetComponentsInChildren<MonsterButton>().Single(card => card.monsterName!.Content == "Ogg Ogre");
        Assert.False(ogre.monsterIcon!.GetComponent<MonsterInitials>()!.initials!.ScreenObject.ActiveSelf);
        Assert.Equal(64, ogre.monsterIcon.Sprite!.Texture.Width);
    }

    [Fact]
    public void The_backend_plays_at_the_pitch_the_voice_control_shows_for_as_long_as_the_length_over_the_pitch_and_each_monster_keeps_its_own()
    {
        using var app = PlayScreenApp.LaterRun(dataDir: _dataDir);
        var recorder = UseRecorder(app);
        app.Open("Ogre");
        var voice = Voice(app);
        Assert.Equal("Normal", voice.caption!.Content);

        app.TapOn(StepShowing(voice, "1.6").ScreenObject);
        Assert.Equal("Squeakiest", voice.caption.Content);
        // Steps are counted from 0, so 1.6 is the fifth; the list of one also shows that no other
        // step stayed on.
        Assert.Equal([4], OnSteps(voice));
        app.TapPlay();

        var start = recorder.StartsOf("Ogre").Single();
        Assert.Equal(1.6f, start.Pitch);
        var pass = app.Screen.audioLength;
        // A higher pitch shortens the sound: at 1.6 a clip of 2 s takes 1.25 s.
        Assert.Equal(AudiosManager.Instance.audios.Single(a => a.name == "Ogre").clip!.Length / 1.6f, pass, 3);
        // Still playing 0.2 s before the computed end and finished at most 0.2 s after it, so the
        // pitch governs the real playing time and not just the number.
        app.App.Host.RunSeconds(pass - 0.2);
        Assert.True(app.Playing);
        Assert.True(app.App.Host.RunUntil(() => !app.Playing, 0.4));

        app.TapOn(StepShowing(voice, "0.6").ScreenObject);
        // The pitch is changed between two plays; the timer then starts the second one, which must
        // use the new pitch. 61 s of host time is enough for it to fire.
        app.ChooseTimer(4);
        Assert.True(app.App.Host.RunUntil(() => recorder.StartsOf("Ogre").Count == 2, 61));
        Assert.Equal(0.6f, recorder.StartsOf("Ogre")[^1].Pitch);

        Leave(app);
        // Another monster still shows Normal, so the choice belongs to Ogre and not to the
        // control.
        app.Open("Swamp Troll");
        Assert.Equal("Normal", voice.caption.Content);
        Leave(app);
        app.Open("Ogre");
        Assert.Equal([0], OnSteps(voice));
        // The key ends in Ogre's id, 2, and the value is the step index. The default of -1 tells a
        // stored 0 from nothing stored.
        Assert.Equal(0, app.App.Host.Settings.GetInt("VoicePitch2", -1));
    }

    [Fact]
    public void Haunting_brings_the_sound_back_after_pauses_of_ten_to_sixty_seconds_until_it_is_switched_off()
    {
        using var app = PlayScreenApp.LaterRun(dataDir: _dataDir);
        var recorder = UseRecorder(app);
        app.Open("Ogre");
        var control = app.Gameplay.GetComponentInChildren<HauntButton>(includeInactive: true)!;
        // The first tap meets the lock and leads to the video; once that is watched, the second
        // tap switches haunting on.
        app.TapOn(control.ScreenObject);
        app.WatchVideo();
        Assert.False(control.lockObj!.ActiveSelf);
        app.TapOn(control.ScreenObject);
        Assert.True(app.Screen.haunt!.IsOn);

        app.TapPlay();
        var pass = app.Screen.audioLength;
        // The fourth start comes after three pauses. At 60 s each they take up to 180 s, which
        // leaves 20 s for the three passes between.
        Assert.True(app.App.Host.RunUntil(() => recorder.StartsOf("Ogre").Count == 4, 200), "Haunting did not bring the sound back three times.");

        var starts = recorder.StartsOf("Ogre").Select(s => s.At).ToList();
        for (var i = 1; i < starts.Count; i++)
        {
            // From one start to the next is a whole pass plus the pause, so the pass is taken off;
            // 0.05 s allows for frame timing.
            Assert.InRange(starts[i] - starts[i - 1] - pass, 10 - 0.05, 60 + 0.05);
        }

        Assert.True(app.WaitForEvent("HAUNT_2"));
        Assert.True(app.App.Host.RunUntil(() => !app.Playing, pass + 0.1));
        // Switched off after the fourth pass has ended. Waiting 61 s, longer than the longest
        // pause, shows that no further start was left pending.
        app.TapOn(control.ScreenObject);
        Assert.False(app.Screen.haunt.IsOn);
        app.App.Host.RunSeconds(61);
        Assert.Equal(4, recorder.StartsOf("Ogre").Count);

        Leave(app);
        app.Open("Ogre");
        // Leaving the play screen ends the unlock as well as the haunting, so the next visit
        // starts locked.
        Assert.True(control.lockObj.ActiveSelf);
        Assert.False(app.Screen.haunt.IsOn);
    }

    // Back to the grid, closing the interstitial that may come on the way.
    private static void Leave(PlayScreenApp app)
    {
        app.TapBack();
        // Waits for whichever comes first, the grid or an ad. If the grid is not showing, the ad
        // is what ended the wait and is closed; the last line then requires the grid in both
        // cases.
        if (app.App.Host.RunUntil(() => app.Menu.ActiveSelf || PlayScreenApp.Overlay?.OpenAd is not null, 3) && !app.Menu.ActiveSelf)
        {
            app.CloseAd();
        }

        Assert.True(app.App.Host.RunUntil(() => app.Menu.ActiveSelf, 3));
    }

    private static PitchRecorder UseRecorder(PlayScreenApp app)
    {
        var recorder = new PitchRecorder(app.App.Host.Clock);
        app.App.Host.Engine.Audio.UseBackend(recorder);
        return recorder;
    }

    private static VoicePitch Voice(PlayScreenApp app) => app.Screen.voicePitch!;

    /// <summary>
    /// Finds a step by the exact text on it; Single throws if no step or more than one shows that
    /// label.
    /// </summary>
    private static Toggle StepShowing(VoicePitch voice, string label) =>
        voice.steps.Single(step => step.ScreenObject.GetComponentsInChildren<Text>().Any(text => text.Content == label));

    /// <summary>
    /// Gives the indexes of all steps that are on, so a test can tell one choice from none or
    /// several.
    /// </summary>
    private static List<int> OnSteps(VoicePitch voice) => [.. voice.steps.Select((step, index) => (step, index)).Where(s => s.step.IsOn).Select(s => s.index)];
}
