using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Game.Tests.HomeGrid;

/// <summary>
/// The whole app on the headless host, past its loading screen, with ads that fill at once, a 2 s rewarded video and
/// no app-open ad (its loads are scripted to fail, so the start does not stop on one). A person's view of the home
/// grid: its cards, taps on them, scrolling with the scroll-down control, and which HUD is up.
/// </summary>
internal sealed class HomeGridApp : IDisposable
{
    public static readonly AdProfile Quick = TestAdProfiles.Quick;

    private const string GridPath = "Canvas/Menu/Scroll View";
    private const float GridBottom = 170;
    private const float GridTop = 1710;

    private HomeGridApp(AppHarness app) => App = app;

    public AppHarness App { get; private set; }

    public ScreenObject Menu => Find("Canvas/" + MainScene.MenuHud);

    public ScreenObject Gameplay => Find("Canvas/" + MainScene.GameplayHud);

    public ButtonHolder Holder => Find(GridPath).GetComponent<ButtonHolder>() ?? throw new InvalidOperationException("The grid has no holder.");

    public static AdOverlay? Overlay => PlatformServices.Current?.Ads.Overlay;

    /// <summary>A fresh install: the first run, which opens the first monster by itself.</summary>
    public static HomeGridApp FirstRun() => Open(laterRun: false, beforeStart: null);

    /// <summary>A run after the user has once come back from a play screen, so the grid stays up.</summary>
    public static HomeGridApp LaterRun(Action<AdScript>? beforeStart = null) => Open(laterRun: true, beforeStart);

    /// <summary>Quits and starts the app again on the same data folder.</summary>
    public void Restart()
    {
        App = App.Restart();
        ReachGrid(null);
    }

    public MonsterButton Card(string monsterName) => Holder.monsterButtons.Single(card => card.monsterName!.Content == monsterName);

    public static string Progress(MonsterButton card) => card.adsWatched!.Content;

    public static bool Locked(MonsterButton card) => card.lockObj!.ActiveSelf;

    /// <summary>
    /// Brings the card's middle inside the grid's window, with the scroll-down control when it lies below and the mouse
    /// wheel when it lies above, then taps it.
    /// </summary>
    public void TapCard(string monsterName)
    {
        var card = Card(monsterName).ScreenObject;
        for (var moves = 0; moves < 12 && !InWindow(Centre(card)); moves++)
        {
            if (Centre(card).Y < (GridBottom + GridTop) / 2)
            {
                TapAt(Centre(Find("Canvas/Menu/Scroll Down Button")));
            }
            else
            {
                App.Host.Engine.Input.Queue(new InputEvent(InputEventKind.Scroll, new Vector2(540, 940), Scroll: 4));
            }

            App.Host.RunSeconds(0.6);
        }

        Assert.True(InWindow(Centre(card)), $"{monsterName} cannot be scrolled into view.");
        TapAt(Centre(card));
    }

    /// <summary>Taps the card, lets the rewarded video run to its end, and closes it.</summary>
    public void WatchVideoFor(string monsterName)
    {
        TapCard(monsterName);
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

    /// <summary>Every text shown under <paramref name="hud"/>.</summary>
    public static List<string> Texts(ScreenObject hud) => [.. hud.GetComponentsInChildren<Text>().Select(text => text.Content)];

    /// <summary>How many times the ads manager has answered an interstitial request.</summary>
    public int InterstitialAnswers() => App.Snapshot().Count(line => line.Text.StartsWith("ADS MANAGER: On Interstitial Callback", StringComparison.Ordinal));

    public List<string> EventNames() => [.. App.Events().Select(e => e.Name)];

    public static Vector2 Centre(ScreenObject screenObject) => ScreenPoints.Centre(screenObject);

    public static Vector2 Size(ScreenObject screenObject) => ScreenPoints.Size(screenObject);

    public void Dispose() => App.Dispose();

    private static HomeGridApp Open(bool laterRun, Action<AdScript>? beforeStart)
    {
        var grid = new HomeGridApp(AppHarness.Boot(AppHarness.WithPlatform(new PlatformOptions { AdProfile = Quick })));
        if (laterRun)
        {
            grid.App.Host.Settings.SetInt("FirstTimePlay", 1);
        }

        grid.ReachGrid(beforeStart);
        return grid;
    }

    private static bool InWindow(Vector2 point) => point.Y is > GridBottom + 40 and < GridTop - 40;

    // The loading screen lets the main scene in once its app-open request is answered: it is scripted to find none.
    // The cards are built at the end of the main scene's first frame and have grown to full size 0.3 s later.
    private void ReachGrid(Action<AdScript>? beforeStart)
    {
        var script = AppHarness.SkipStartUpAppOpenAd();

        beforeStart?.Invoke(script);
        App.RunUntilMainScene();
        App.Host.RunSeconds(0.5);
    }

    public ScreenObject Find(string path) =>
        App.Host.Engine.Scenes.Active?.Find(path) ?? throw new InvalidOperationException($"The main scene has no {path}.");

    private void TapAt(Vector2 point)
    {
        App.Host.Tap(point);
        App.Host.RunFrames(1);
    }
}
