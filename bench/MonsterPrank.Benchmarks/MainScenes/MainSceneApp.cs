using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.UI;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Benchmarks.MainScenes;

/// <summary>
/// The whole app on a headless host over a temporary data folder, started as the executable starts it and run past
/// its loading screen to the home grid of a later run (no first-run tutorial). The start-up app-open ad finds nothing
/// at once; every other ad load takes an hour, so no ad covers the screen and no failed load is retried while frames
/// are measured.
/// </summary>
public sealed class MainSceneApp : IDisposable
{
    private const double MainSceneWithin = 30;

    private static readonly AdProfile _quiet = new()
    {
        Name = "quiet",
        FillRate = 0,
        ShowFailureRate = 0,
        LoadDelayMin = TimeSpan.FromHours(1),
        LoadDelayMax = TimeSpan.FromHours(1),
    };

    private readonly string _dataDir;

    private MainSceneApp(string? contentRoot, Action<HeadlessHost>? afterFirstFrame)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "monster-prank-bench", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataFolderPath = _dataDir }, new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
        if (contentRoot is not null)
        {
            Host.Engine.Content = new ContentFolder(contentRoot, Host.Log);
        }

        MonsterPrankApp.Start(Host, new AppOptions { Platform = new PlatformOptions { AdProfile = _quiet } });
        Host.Settings.SetInt("FirstTimePlay", 1);

        // The loading screen asks for the app-open ad and retries a few times before it lets the main scene in.
        var script = PlatformServices.Current!.Ads.Script;
        for (var i = 0; i < 4; i++)
        {
            script.QueueLoad(AdFormat.AppOpen, fills: false, TimeSpan.FromSeconds(0.1));
        }

        Host.RunFrames(1);
        afterFirstFrame?.Invoke(Host);
        if (!Host.RunUntil(() => Host.Engine.Scenes.Active?.Name == MainScene.Path, MainSceneWithin))
        {
            throw new InvalidOperationException($"The main scene was not up {MainSceneWithin} s after the start.");
        }

        // The cards are built at the end of the main scene's first frame and have grown to full size 0.3 s later.
        Host.RunSeconds(1);
    }

    /// <summary>The host the app runs on.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The "Menu" HUD.</summary>
    public ScreenObject Menu => Find("Canvas/" + MainScene.MenuHud);

    /// <summary>The play screen's controller.</summary>
    public GameplayUI PlayScreen => Find("Canvas/" + MainScene.GameplayHud).GetComponent<GameplayUI>() ?? throw new InvalidOperationException("The play screen has no controller.");

    /// <summary>
    /// Starts the app on the shipped content, or on the folder at <paramref name="contentRoot"/>, and calls
    /// <paramref name="afterFirstFrame"/>, if given, once the loading scene's first frame is drawn.
    /// </summary>
    public static MainSceneApp Start(string? contentRoot = null, Action<HeadlessHost>? afterFirstFrame = null) => new(contentRoot, afterFirstFrame);

    /// <summary>The home grid's cards.</summary>
    public IReadOnlyList<MonsterButton> Cards() =>
        Find("Canvas/Menu/Scroll View").GetComponent<ButtonHolder>()?.monsterButtons ?? throw new InvalidOperationException("The grid has no holder.");

    /// <summary>Taps the first card and waits for its play screen.</summary>
    public void OpenFirstMonster()
    {
        Tap(Cards()[0].ScreenObject);
        var gameplay = PlayScreen.ScreenObject;
        if (!Host.RunUntil(() => gameplay.ActiveSelf, 3))
        {
            throw new InvalidOperationException("The play screen did not open.");
        }

        Host.RunFrames(2);
    }

    /// <summary>Taps the middle of <paramref name="target"/> and runs a frame.</summary>
    public void Tap(ScreenObject target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        (target.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{target} has no rectangle.")).GetWorldCorners(corners);
        Host.Tap((corners[0] + corners[2]) / 2);
        Host.RunFrames(1);
    }

    /// <summary>Stops the host and deletes the data folder.</summary>
    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    private ScreenObject Find(string path) =>
        Host.Engine.Scenes.Active?.Find(path) ?? throw new InvalidOperationException($"The main scene has no {path}.");
}
