/*
 * Checks how losing and regaining the network drives the no-internet panel. Tests switch the
 * simulated network's Offline flag, or start with it set, and run frames until the periodic check
 * notices; the panel then fades in or out over a fixed time. The panel's state, its popup and the
 * log lines are compared with the clock, with a frame or two of tolerance because changes land on
 * frames. HasInternet also depends on the machine's own network interface, which the online test
 * requires.
 */
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using Vantel;

namespace MonsterPrank.Game.Tests.Boot;

public sealed class ConnectivityTests
{
    private const double Frame = 1.0 / 60;
    private const string EnableLine = " enable no internet panel";
    private const string OfflineLine = "<color=red> Internet: Network not available! </color>";
    /// <summary>
    /// Used to filter the log, so that a wifi or mobile data line would show up next to the
    /// expected offline one.
    /// </summary>
    private static readonly string[] _statusLines =
    [
        "<color=lime> Internet: Network is available through wifi! </color>",
        "<color=lime> Internet: Network is available through mobile data! </color>",
        OfflineLine,
    ];

    [Fact]
    public void Going_offline_shows_the_panel_within_a_second_and_coming_back_hides_it()
    {
        using var app = AppHarness.Start();
        Assert.True(InternetConnection.HasInternet(), "This test needs a network interface on the machine.");
        var panel = NoInternetPanel.Instance!;
        var network = PlatformServices.Current!.Network;
        app.Host.RunSeconds(1.5);
        Assert.False(panel.ScreenObject.ActiveSelf);

        network.Offline = true;
        var lostAt = app.Host.Clock.Elapsed.TotalSeconds;
        Assert.True(app.Host.RunUntil(() => panel.ScreenObject.ActiveSelf, 2), "The panel did not appear.");
        // The loss can fall just after a check, so it may take a whole 1 s period to be noticed,
        // plus two frames.
        Assert.InRange(app.Host.Clock.Elapsed.TotalSeconds - lostAt, 0, 1 + (2 * Frame));
        // The fade in takes 0.4 s; the extra frame lets its last step land, so the alpha can be
        // compared with exactly 1.
        app.Host.RunSeconds(0.4 + Frame);
        Assert.Equal(1f, panel.darkBG!.Color.A);
        Assert.True(panel.popup!.ScreenObject.ActiveSelf);
        Assert.Single(app.Snapshot(), l => l.Text == EnableLine);

        network.Offline = false;
        app.Host.RunFrames(1);
        Assert.True(panel.ScreenObject.ActiveSelf);
        // The popup stops taking taps as soon as closing starts, while the panel itself stays
        // active until its 0.3 s fade out is over.
        Assert.False(panel.popup.canvasGroup!.Interactable);
        app.Host.RunSeconds(0.3 + Frame);

        Assert.False(panel.ScreenObject.ActiveSelf);
        Assert.Equal(0f, panel.darkBG.Color.A);
    }

    [Fact]
    public void Offline_from_the_start_the_panel_comes_one_period_after_the_loading_screen_and_the_log_names_the_state_once()
    {
        using var app = AppHarness.Boot(AppHarness.WithPlatform(new PlatformOptions { Offline = true }));

        app.RunUntilMainScene();
        var panel = NoInternetPanel.Instance!;
        Assert.False(panel.ScreenObject.ActiveSelf);
        Assert.True(app.Host.RunUntil(() => panel.ScreenObject.ActiveSelf, 3), "The panel did not appear.");

        var polling = Assert.Single(app.Snapshot(), l => l.Text == "<color=cyan> Internet: Start check internet </color>");
        var shown = Assert.Single(app.Snapshot(), l => l.Text == EnableLine);
        Assert.InRange((shown.LocalTime - polling.LocalTime).TotalSeconds, 1 - 0.001, 1 + Frame + 0.001);
        // The check goes on repeating, but the state is logged when it changes and not at each
        // check, so one line is expected.
        Assert.Equal([OfflineLine], app.Snapshot().Select(l => l.Text).Where(_statusLines.Contains));
    }

    [Fact]
    public void Without_require_internet_the_panel_never_shows_but_the_app_still_counts_as_offline()
    {
        using var app = AppHarness.Boot(AppHarness.WithPlatform(new PlatformOptions { Offline = true }));
        // Must be switched off before the main scene is reached, since the checking would
        // otherwise begin there.
        InternetConnection.Instance!.requireInternet = false;

        app.RunUntilMainScene();
        app.Host.RunSeconds(3);

        Assert.False(NoInternetPanel.Instance!.ScreenObject.ActiveSelf);
        Assert.False(app.HasLine(EnableLine));
        Assert.False(app.HasLine("<color=cyan> Internet: Start check internet </color>"));
        Assert.False(InternetConnection.HasInternet());
    }

    [Fact]
    public void The_panels_wifi_button_opens_the_wifi_settings()
    {
        using var app = AppHarness.Start(AppHarness.WithPlatform(new PlatformOptions { Offline = true }));
        var panel = NoInternetPanel.Instance!;
        // The popup ignores taps while it opens, so the test waits until it is interactable.
        Assert.True(app.Host.RunUntil(() => panel.popup!.canvasGroup!.Interactable, 3));

        app.Host.Tap(Centre(panel.popup!.ScreenObject.FindChild("Wifi Button")!.GetComponent<RectTransform>()!));
        app.Host.RunFrames(1);

        Assert.Contains(app.Snapshot(), l => l.Text.StartsWith("DEVICE: would open android.settings.WIFI_SETTINGS", StringComparison.Ordinal));
    }

    /// <summary>
    /// Averages two opposite corners, which gives the centre even for a rotated rectangle: (0, 0)
    /// and (200, 100) give (100, 50).
    /// </summary>
    internal static System.Numerics.Vector2 Centre(RectTransform rect)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }
}
