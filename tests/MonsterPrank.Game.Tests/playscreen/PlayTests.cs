/*
 * Covers what the play control starts and stops: the monster's sound, the pulsing picture, the
 * waves, the flashlight and the vibration. Each test boots its own app, opens a monster and
 * advances the host's time by set amounts, so the moments checked are relative to the tap on play.
 * A sound can end with its clip, by a second tap or by leaving the screen, and each way must also
 * put the waves away.
 */
namespace MonsterPrank.Game.Tests.PlayScreen;

public sealed class PlayTests
{
    [Fact]
    public void Play_starts_the_monsters_sound_with_the_pulsing_picture_and_the_waves_and_a_one_shot_ends_with_its_clip()
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Ogre");
        var picture = app.Screen.monster!.ScreenObject.Transform;
        var wave = GameManager.Instance.wave!;

        app.TapPlay();
        app.App.Host.RunSeconds(0.3);

        Assert.True(app.Playing);
        Assert.Equal(["Ogre"], PlayScreenApp.SoundsPlaying());
        Assert.InRange(picture.LocalScale.X, 1.02f, 1.2f);
        Assert.True(wave.ScreenObject.ActiveSelf);
        Assert.True(wave.IsPlaying);
        Assert.True(wave.ParticleCount > 0);
        var camera = app.App.Host.Engine.UI.MainCamera!;
        // The waves live in the world and the picture on the canvas, so the wave position is
        // projected through the camera before the two are compared.
        Assert.Equal(PlayScreenApp.Centre(app.Screen.monster!.ScreenObject), camera.WorldToScreenPoint(wave.ScreenObject.Transform.Position));
        var clip = app.Screen.audioLength;
        Assert.InRange(clip, 1f, 5f);

        // With the 0.3 s already run, this stops 0.1 s after the clip's end: for a 2 s clip, 0.3 +
        // 1.8 = 2.1 s.
        app.App.Host.RunSeconds(clip - 0.3 + 0.1);

        Assert.False(app.Playing);
        Assert.Empty(PlayScreenApp.SoundsPlaying());
        Assert.False(wave.ScreenObject.ActiveSelf);
        // The picture gets a little longer than the sound to settle back to its normal size.
        app.App.Host.RunSeconds(0.3);
        Assert.Equal(1f, picture.LocalScale.X, 3);
        Assert.DoesNotContain(app.EventNames(), name => name.StartsWith("LOOP_", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_a_monster_logs_its_play_event_and_a_second_tap_stops_its_sound()
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Swamp Troll");
        Assert.Contains("Swamp Troll", app.Screen.monsterName!.Content);

        app.TapPlay();
        // The label shows the name with a space, while the clip's name has none.
        Assert.Contains("SwampTroll", PlayScreenApp.SoundsPlaying());
        app.App.Host.RunSeconds(0.5);
        app.TapPlay();

        Assert.False(app.Playing);
        Assert.DoesNotContain("SwampTroll", PlayScreenApp.SoundsPlaying());
        Assert.False(GameManager.Instance.wave!.ScreenObject.ActiveSelf);
        Assert.True(app.WaitForEvent("PLAY_MONSTER_1"));
    }

    /// <summary>
    /// The rows take both settings through their four combinations; each setting must affect only
    /// its own output.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2, 2)]
    [InlineData(true, false, 2, 0)]
    [InlineData(false, true, 0, 2)]
    [InlineData(false, false, 0, 0)]
    public void While_playing_the_flashlight_blinks_and_the_phone_vibrates_once_a_second_as_the_settings_allow(bool flash, bool vibration, int blinks, int pulses)
    {
        using var app = PlayScreenApp.LaterRun(flash, vibration);
        app.Open("Ogre");
        var device = PlayScreenApp.Services.Device;
        var lit = 0;
        // Only switching on is counted, so one blink adds one, not two.
        device.Torch.Changed += on => lit += on ? 1 : 0;
        // Pulses made before play is tapped are subtracted from the later counts.
        var pulsesBefore = device.HapticMotor.PulseCount;

        app.TapPlay();
        app.App.Host.RunSeconds(0.9);
        // Neither part of the sum can be negative, so zero means no blink and no pulse in the
        // first 0.9 s.
        Assert.Equal(0, lit + device.HapticMotor.PulseCount - pulsesBefore);
        app.App.Host.RunSeconds(0.2);
        Assert.Equal(flash, device.Torch.IsOn);
        // This reaches 0.9 + 0.2 + 1.55 = 2.65 s: late enough for the second blink to have ended,
        // too early for a third at 3 s.
        app.App.Host.RunSeconds(1.55);

        Assert.True(app.Playing);
        Assert.Equal(blinks, lit);
        Assert.Equal(pulses, device.HapticMotor.PulseCount - pulsesBefore);
        Assert.False(device.Torch.IsOn);
        if (vibration)
        {
            var pulse = device.HapticMotor.LastPulse!.Value;
            Assert.Equal((0.1f, 0.05f, TimeSpan.FromSeconds(0.5)), (pulse.Intensity, pulse.Sharpness, pulse.Duration));
        }
    }

    [Fact]
    public void Going_back_stops_the_sound_and_the_countdown_and_nothing_starts_on_the_home_grid()
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Ogre");
        app.ChooseTimer(4);
        app.TapPlay();
        app.App.Host.RunSeconds(0.5);

        app.TapBack();
        Assert.True(app.App.Host.RunUntil(() => app.Menu.ActiveSelf, 2));

        Assert.False(app.Gameplay.ActiveSelf);
        Assert.False(app.Playing);
        Assert.False(app.Screen.countdown);
        Assert.Empty(PlayScreenApp.SoundsPlaying());
        Assert.False(GameManager.Instance.wave!.ScreenObject.ActiveSelf);
        // The chosen option is the 60 s timer, so 61 s passes the moment when a countdown left
        // running would have started the sound.
        app.App.Host.RunSeconds(61);
        Assert.False(app.Playing);
        Assert.Empty(PlayScreenApp.SoundsPlaying());
    }
}
