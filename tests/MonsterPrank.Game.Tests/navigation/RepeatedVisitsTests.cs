/*
 * Guards against growth over a long session: repeated visits must not pile up ad load requests or
 * back actions. It counts the load lines logged in a quiet window after one visit, makes the
 * remaining visits, and counts again over an equal window. With ads that never fill, loads keep
 * being retried, so a retry chain added by each visit would show as a higher second count.
 */
using MonsterPrank.Engine.Logging;
using Vantel.Utility;

namespace MonsterPrank.Game.Tests.Navigation;

public sealed class RepeatedVisitsTests
{
    private const int Visits = 30;
    private const double Window = 10;

    private static readonly string[] _loadLines =
    [
        "IronSource: IronSource.Agent.loadBanner",
        "IronSource: IronSource.Agent.loadInterstitial",
        "IronSource: IronSource.Agent.loadRewardedVideo",
    ];

    [Fact]
    public void Thirty_visits_to_a_monster_and_back_with_ads_that_never_fill_ask_for_no_more_loads_than_one_and_keep_the_back_stack_small()
    {
        using var app = NavigationApp.LaterRun();
        var largestStack = 0;

        Visit(app, ref largestStack);
        var afterOne = LoadsIn(app, Window);
        // Starts at 1 because one visit was made for the baseline: 29 more make 30.
        for (var i = 1; i < Visits; i++)
        {
            Visit(app, ref largestStack);
        }

        var afterThirty = LoadsIn(app, Window);

        // The lower bound of 1 matters as well: no loads at all would mean that retrying had
        // stopped.
        Assert.InRange(afterThirty, 1, afterOne);
        Assert.InRange(largestStack, 1, 2);
        Assert.All(app.StackSizes(), size => Assert.InRange(int.Parse(size, System.Globalization.CultureInfo.InvariantCulture), 1, 2));
        Assert.Equal(MainScene.MenuHud, NavigationApp.CurrentHud);
    }

    // Opens the first monster, then leaves it by the play screen's own back control.
    private static void Visit(NavigationApp app, ref int largestStack)
    {
        app.OpenFirstMonster();
        // Sampled with the play screen open and again after the return, since an action left
        // behind shows up at the second point.
        largestStack = Math.Max(largestStack, AndroidBackButton.actionStack.Count);
        app.Tap("Canvas/Gameplay/Stage/Back");
        Assert.True(app.App.Host.RunUntil(() => NavigationApp.CurrentHud == MainScene.MenuHud, 5), "The back control did not return to the grid.");
        largestStack = Math.Max(largestStack, AndroidBackButton.actionStack.Count);
        app.App.Host.RunSeconds(0.5);
    }

    // The mediation loads asked for in the next seconds on the grid.
    private static int LoadsIn(NavigationApp app, double seconds)
    {
        // The log holds the whole run, so the lines from before the window are subtracted.
        var before = Count(app.App.Snapshot());
        app.App.Host.RunSeconds(seconds);
        return Count(app.App.Snapshot()) - before;
    }

    /// <summary>
    /// Whole lines are compared, so a longer message that contains one of these texts is not
    /// counted.
    /// </summary>
    private static int Count(List<LogEntry> lines) => lines.Count(l => Array.IndexOf(_loadLines, l.Text) >= 0);
}
