using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Game.Tests.Navigation;

/// <summary>
/// The whole app on the headless host, on its main scene, seen as a person sees it: which HUD is up, the settings
/// panel, taps on controls by their object paths, the back key, and every bus event posted since the scene came up.
/// Unless a test asks for ads that fill, no ad ever shows; the app-open ad is kept off either way.
/// </summary>
internal sealed class NavigationApp : IDisposable
{
    /// <summary>Ads that fill at once, with a close control after half a second.</summary>
    public static readonly AdProfile Filling = TestAdProfiles.Quick with { Name = "filling", VideoLength = AdProfile.Default.VideoLength };

    private NavigationApp(AppHarness app)
    {
        App = app;
    }

    public AppHarness App { get; }

    public ScreenObject Menu => Find("Canvas/" + MainScene.MenuHud);

    public ScreenObject Gameplay => Find("Canvas/" + MainScene.GameplayHud);

    public ScreenObject SettingPanel => Find("Canvas/SettingPanel");

    /// <summary>The name of the HUD the switcher shows, none when it shows none.</summary>
    public static string? CurrentHud => UIManager.Instance.currentHUD?.Name;

    /// <summary>The bus events posted since the main scene came up, in order.</summary>
    public List<EventID> Posted { get; } = [];

    public static AdOverlay? Overlay => PlatformServices.Current?.Ads.Overlay;

    /// <summary>A fresh install: the first run, which opens the first monster by itself.</summary>
    public static NavigationApp FirstRun(AdProfile? ads = null) => Open(ads, laterRun: false);

    /// <summary>A run after the user once came back from a play screen: the grid stays up.</summary>
    public static NavigationApp LaterRun(AdProfile? ads = null) => Open(ads, laterRun: true);

    public ScreenObject Find(string path) =>
        App.Host.Engine.Scenes.Active?.Find(path) ?? throw new InvalidOperationException($"The main scene has no {path}.");

    /// <summary>Taps the middle of the object at <paramref name="path"/> and runs that frame.</summary>
    public void Tap(string path) => TapAt(Centre(Find(path)));

    public void TapAt(Vector2 point)
    {
        App.Host.Tap(point);
        App.Host.RunFrames(1);
    }

    /// <summary>Presses the back key and runs that frame.</summary>
    public void Back()
    {
        App.Host.PressKey(Key.Escape);
        App.Host.RunFrames(1);
    }

    public void Press(Key key)
    {
        App.Host.PressKey(key);
        App.Host.RunFrames(1);
    }

    /// <summary>Taps the first card of the grid and runs that frame.</summary>
    public void TapFirstCard() => TapAt(Centre(Cards()[0].ScreenObject));

    /// <summary>Opens the first monster of the grid with a tap on its card and waits for its play screen.</summary>
    public void OpenFirstMonster()
    {
        TapFirstCard();
        Assert.True(App.Host.RunUntil(() => CurrentHud == MainScene.GameplayHud, 2), "The first monster's play screen did not open.");
    }

    /// <summary>How many times the ads manager has answered an interstitial request.</summary>
    public int InterstitialAnswers() => App.Snapshot().Count(l => l.Text.StartsWith("ADS MANAGER: On Interstitial Callback", StringComparison.Ordinal));

    /// <summary>The back stack's sizes as its pushes wrote them to the log.</summary>
    public List<string> StackSizes() =>
        [.. App.Snapshot().Where(l => l.Level == LogLevel.Warning && l.Text.Length > 0 && l.Text.All(char.IsAsciiDigit)).Select(l => l.Text)];

    public List<string> EventNames() => [.. App.Events().Select(e => e.Name)];

    public static Vector2 Centre(ScreenObject screenObject) => ScreenPoints.Centre(screenObject);

    public void Dispose() => App.Dispose();

    /// <summary>A later run that starts with the vibration and flash settings stored as given.</summary>
    public static NavigationApp Boot(int vibration, int flash) => Open(AdProfile.Never, settings =>
    {
        settings.SetInt("FirstTimePlay", 1);
        settings.SetInt("Vibration", vibration);
        settings.SetInt("Flash", flash);
    });

    /// <summary>Quits <paramref name="previous"/> and starts the app again on its data folder.</summary>
    public static NavigationApp Restart(NavigationApp previous)
    {
        ArgumentNullException.ThrowIfNull(previous);
        return new NavigationApp(previous.App.Restart()).ReachMainScene();
    }

    private static NavigationApp Open(AdProfile? ads, bool laterRun) =>
        Open(ads ?? AdProfile.Never, settings =>
        {
            if (laterRun)
            {
                settings.SetInt("FirstTimePlay", 1);
            }
        });

    private static NavigationApp Open(AdProfile ads, Action<SettingsStore> stored)
    {
        var app = new NavigationApp(AppHarness.Boot(AppHarness.WithPlatform(new PlatformOptions { AdProfile = ads })));
        stored(app.App.Host.Settings);
        return app.ReachMainScene();
    }

    // A start that fails here ends its host, so the next test does not meet it.
    private NavigationApp ReachMainScene()
    {
        try
        {
            return WaitForMainScene();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private NavigationApp WaitForMainScene()
    {
        AppHarness.SkipStartUpAppOpenAd();

        Assert.True(App.Host.RunUntil(() => App.OnMainScene, 30), "The main scene did not come up.");
        Assert.Same(Find("UIManager").GetComponent<UIManager>(), UIManager.Instance);
        Assert.Same(Find("GameManager").GetComponent<GameManager>(), GameManager.Instance);
        Assert.Same(Find("EventDispatcher").GetComponent<EventDispatcher>(), EventDispatcher.Instance);
        foreach (var id in Enum.GetValues<EventID>())
        {
            EventDispatcher.Instance.RegisterListener(id, _ => Posted.Add(id));
        }

        // The cards are built at the end of the scene's first frame and have grown in 0.3 s later.
        App.Host.RunSeconds(0.5);
        return this;
    }

    private List<MonsterButton> Cards() =>
        Find("Canvas/Menu/Scroll View").GetComponent<ButtonHolder>()!.monsterButtons;
}
