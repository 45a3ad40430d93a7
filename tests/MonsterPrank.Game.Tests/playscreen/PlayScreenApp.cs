using System.Numerics;
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Game.Tests.PlayScreen;

/// <summary>
/// The whole app on the headless host, past its loading screen, with ads that fill at once, a 2 s rewarded video and
/// no app-open ad at the start. A person's view of the play screen: which HUD is up, taps on its controls, the sounds
/// that play and the events written.
/// </summary>
internal sealed class PlayScreenApp : IDisposable
{
    public static readonly AdProfile Quick = TestAdProfiles.Quick;

    // The lowest point of the grid's window whose cards a tap reaches, above the scroll-down control.
    private const float GridBottom = 330;

    private PlayScreenApp(AppHarness app) => App = app;

    public AppHarness App { get; }

    public ScreenObject Menu => Find("Canvas/" + MainScene.MenuHud);

    public ScreenObject Gameplay => Find("Canvas/" + MainScene.GameplayHud);

    public GameplayUI Screen => Gameplay.GetComponent<GameplayUI>() ?? throw new InvalidOperationException("The play screen has no controller.");

    public LoopButton LoopControl => Gameplay.GetComponentInChildren<LoopButton>(includeInactive: true) ?? throw new InvalidOperationException("The play screen has no loop control.");

    public static AdOverlay? Overlay => PlatformServices.Current?.Ads.Overlay;

    public static PlatformServices Services => PlatformServices.Current ?? throw new InvalidOperationException("No platform services are installed.");

    public bool Playing => Screen.isPlaying!.IsOn;

    /// <summary>A fresh install: the first run, which opens the first monster by itself.</summary>
    public static PlayScreenApp FirstRun() => Start(laterRun: false, flash: false, vibration: true, dataDir: null);

    /// <summary>A run after the user has once come back from a play screen, with the given feedback settings.</summary>
    public static PlayScreenApp LaterRun(bool flash = false, bool vibration = true, string? dataDir = null) => Start(laterRun: true, flash, vibration, dataDir);

    /// <summary>Taps the card of <paramref name="monsterName"/>, paging the grid down until it is in view, and waits for its play screen.</summary>
    public void Open(string monsterName)
    {
        var card = Menu.GetComponentsInChildren<MonsterButton>().Single(c => c.monsterName!.Content == monsterName);
        for (var pages = 0; pages < 20 && Centre(card.ScreenObject).Y < GridBottom; pages++)
        {
            App.Host.PressKey(Key.PageDown);
            App.Host.RunSeconds(0.6);
        }

        TapOn(card.ScreenObject);
        if (App.Host.RunUntil(() => Gameplay.ActiveSelf || Overlay?.OpenAd is not null, 2) && !Gameplay.ActiveSelf)
        {
            CloseAd();
        }

        Assert.True(App.Host.RunUntil(() => Gameplay.ActiveSelf, 2), $"The play screen of {monsterName} did not open.");
        App.Host.RunFrames(2);
    }

    public void TapOn(ScreenObject control)
    {
        App.Host.Tap(Centre(control));
        App.Host.RunFrames(1);
    }

    public void TapPlay() => TapOn(Screen.playButton!);

    public void TapBack() => TapOn(Screen.backButton!);

    public void TapLoop() => TapOn(LoopControl.ScreenObject);

    /// <summary>Opens the timer list and waits a frame, so its options have started.</summary>
    public IReadOnlyList<ScreenObject> OpenTimerList()
    {
        TapOn(Screen.timer!.ScreenObject);
        App.Host.RunFrames(1);
        return Screen.timer.Items;
    }

    /// <summary>Closes the open timer list with a tap beside it, as a person does.</summary>
    public void CloseTimerList()
    {
        App.Host.Tap(new Vector2(200, 1300));
        App.Host.RunFrames(1);
        Assert.False(Screen.timer!.IsExpanded);
    }

    /// <summary>Opens the timer list and taps option <paramref name="index"/>.</summary>
    public void ChooseTimer(int index)
    {
        var items = OpenTimerList();
        TapOn(items[index]);
    }

    /// <summary>The options of the open timer list that show their ad badge.</summary>
    public List<int> BadgedOptions() =>
        [.. Screen.timer!.Items.Select((item, index) => (item, index)).Where(o => o.item.GetComponent<ItemDropdown>()!.adIcon!.ActiveSelf).Select(o => o.index)];

    /// <summary>Lets the open rewarded video run to its reward and closes it.</summary>
    public void WatchVideo()
    {
        Assert.Equal(AdFormat.RewardedVideo, Overlay?.OpenAd);
        App.Host.RunSeconds(Quick.VideoLength.TotalSeconds + 0.2);
        CloseAd();
    }

    /// <summary>Waits for the close control of the open full-screen ad and presses Escape to close it.</summary>
    public void CloseAd()
    {
        Assert.True(App.Host.RunUntil(() => Overlay?.CloseControlShown == true, 3), "No full-screen ad with a close control is up.");
        PressEscape();
    }

    public void PressEscape()
    {
        App.Host.PressKey(Key.Escape);
        App.Host.RunFrames(3);
    }

    /// <summary>The names of the sounds playing now, leaving out the buttons' clicks.</summary>
    public static List<string> SoundsPlaying() =>
        [.. AudiosManager.Instance.audioStreams.Where(source => source.IsPlaying).Select(source => source.Clip!.Name).Where(name => name != ContentSounds.ClickSound)];

    public List<string> EventNames() => [.. App.Events().Select(e => e.Name)];

    /// <summary>Runs until <paramref name="eventName"/> has been written (events go out a second after they are logged).</summary>
    public bool WaitForEvent(string eventName, double seconds = 3) => App.Host.RunUntil(() => EventNames().Contains(eventName), seconds);

    public static Vector2 Centre(ScreenObject screenObject) => ScreenPoints.Centre(screenObject);

    public void Dispose() => App.Dispose();

    // The loading screen lets the main scene in once its app-open request is answered: it is scripted to find none.
    // The cards are built at the end of the main scene's first frame and have grown to full size 0.3 s later.
    private static PlayScreenApp Start(bool laterRun, bool flash, bool vibration, string? dataDir)
    {
        var app = AppHarness.Boot(AppHarness.WithPlatform(new PlatformOptions { AdProfile = Quick }), dataDir);
        var settings = app.Host.Settings;
        if (laterRun)
        {
            settings.SetInt("FirstTimePlay", 1);
        }

        settings.SetInt("Flash", flash ? 1 : 0);
        settings.SetInt("Vibration", vibration ? 1 : 0);
        AppHarness.SkipStartUpAppOpenAd();

        app.RunUntilMainScene();
        app.Host.RunSeconds(0.5);
        return new PlayScreenApp(app);
    }

    private ScreenObject Find(string path) =>
        App.Host.Engine.Scenes.Active?.Find(path) ?? throw new InvalidOperationException($"The main scene has no {path}.");
}
