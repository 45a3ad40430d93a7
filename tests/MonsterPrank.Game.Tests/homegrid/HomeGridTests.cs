/*
 * Plays the whole app through HomeGridApp and checks the home grid as a person meets it, together
 * with what is stored and reported. A test opens the app on a first or later run, taps cards or
 * watches videos, and then reads the HUDs, card labels, game state, events and settings. Tapping
 * an unlocked card leads through an interstitial to the play screen. A locked card instead adds
 * each earned video to a stored count and opens once that count reaches the record's adToUnlock.
 */
using System.Numerics;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.HomeGrid;

public sealed class HomeGridTests
{
    [Fact]
    public void The_grid_shows_the_catalogue_in_id_order_with_the_locked_cards_behind_their_progress_labels()
    {
        using var grid = HomeGridApp.LaterRun();
        // Expected names, locks and labels come from the catalogue itself, so they follow changes
        // to its records; the Creepy Clown label and the count of four ads are fixed and have to
        // be edited by hand.
        var catalogue = MonsterCatalogue.Load();

        Assert.True(grid.Menu.ActiveSelf);
        Assert.False(grid.Gameplay.ActiveSelf);
        Assert.Equal(catalogue.Select(m => m.monsterName), grid.Holder.monsterButtons.Select(c => c.monsterName!.Content));
        Assert.Equal(catalogue.Select(m => m.adToUnlock > 0), grid.Holder.monsterButtons.Select(HomeGridApp.Locked));
        Assert.Equal(catalogue.Select(m => $"UNLOCK (0/{m.adToUnlock})"), grid.Holder.monsterButtons.Select(HomeGridApp.Progress));
        Assert.Equal("UNLOCK (0/3)", HomeGridApp.Progress(grid.Card("Creepy Clown")));
        Assert.Contains("Monster Prank", HomeGridApp.Texts(grid.Menu));
        Assert.Equal(4, grid.Holder.nativeAds.Count);
    }

    [Fact]
    public void The_cards_are_square_cells_sized_from_the_grids_spacing_two_to_a_row_and_centred()
    {
        using var grid = HomeGridApp.LaterRun();
        var first = grid.Holder.monsterButtons[0].ScreenObject;
        var second = grid.Holder.monsterButtons[1].ScreenObject;
        var third = grid.Holder.monsterButtons[2].ScreenObject;

        // Two columns share 1080 less a gap of 30, so 525 each, and nine tenths of that is 472.5.
        // Neighbouring centres lie 472.5 + 30 = 502.5 apart, and the first row's centres average
        // 540, the middle of the screen.
        Assert.Equal(new Vector2(472.5f, 472.5f), grid.Holder.grid!.CellSize);
        AssertNear(new Vector2(472.5f, 472.5f), HomeGridApp.Size(first));
        AssertNear(new Vector2(288.75f, 1437.75f), HomeGridApp.Centre(first));
        AssertNear(new Vector2(791.25f, 1437.75f), HomeGridApp.Centre(second));
        AssertNear(new Vector2(288.75f, 1437.75f - 502.5f), HomeGridApp.Centre(third));
    }

    [Fact]
    public void Tapping_an_unlocked_card_asks_for_an_interstitial_and_opens_that_monsters_play_screen_with_the_back_key_armed()
    {
        using var grid = HomeGridApp.LaterRun();
        grid.App.Host.RunSeconds(21);

        grid.TapCard("Ogre");

        Assert.Equal(AdFormat.Interstitial, HomeGridApp.Overlay?.OpenAd);
        // Checked while the interstitial is still open: the play screen must not wait for the ad
        // to be closed.
        Assert.True(grid.App.Host.RunUntil(() => grid.Gameplay.ActiveSelf, 1), "The play screen did not open under the interstitial.");
        Assert.Equal(1, grid.InterstitialAnswers());
        Assert.False(grid.Menu.ActiveSelf);
        Assert.Contains("Ogre", HomeGridApp.Texts(grid.Gameplay));
        Assert.Equal(State.Gameplay, GameManager.Instance.currentState);
        Assert.True(grid.App.HasLine("1"));

        // Two Escapes are needed, one for the ad and one for the play screen beneath it.
        grid.CloseAd();
        grid.PressEscape();
        Assert.True(grid.App.Host.RunUntil(() => grid.Menu.ActiveSelf, 2), "The back key did not return to the grid.");
        Assert.Equal(State.Home, GameManager.Instance.currentState);
    }

    [Fact]
    public void A_locked_card_counts_each_earned_video_and_the_last_one_unlocks_it_and_opens_its_play_screen_at_once()
    {
        using var grid = HomeGridApp.LaterRun();
        var clown = grid.Card("Creepy Clown");

        grid.WatchVideoFor("Creepy Clown");
        Assert.Equal("UNLOCK (1/3)", HomeGridApp.Progress(clown));
        Assert.True(HomeGridApp.Locked(clown));
        Assert.True(grid.Menu.ActiveSelf);

        grid.WatchVideoFor("Creepy Clown");
        Assert.Equal("UNLOCK (2/3)", HomeGridApp.Progress(clown));
        Assert.True(HomeGridApp.Locked(clown));

        // The last video is not run through WatchVideoFor, because that would close the ad before
        // the test could see that the play screen has already opened.
        grid.TapCard("Creepy Clown");
        grid.App.Host.RunSeconds(HomeGridApp.Quick.VideoLength.TotalSeconds + 0.2);
        Assert.True(grid.Gameplay.ActiveSelf);
        Assert.Contains("Creepy Clown", HomeGridApp.Texts(grid.Gameplay));
        Assert.Equal("UNLOCK (3/3)", HomeGridApp.Progress(clown));
        Assert.False(HomeGridApp.Locked(clown));
        Assert.Equal(0, grid.InterstitialAnswers());
        // On this path the state stays Home and no interstitial is requested; the Escape after the
        // ad is closed leaves the play screen up, unlike the one after tapping an unlocked card.
        Assert.Equal(State.Home, GameManager.Instance.currentState);

        grid.CloseAd();
        grid.PressEscape();
        grid.App.Host.RunSeconds(2);
        Assert.True(grid.Gameplay.ActiveSelf);
        // Each of the three videos reports a count, but only the last reports an unlock. The 9 is
        // the monster's id, which also ends the key its count is stored under.
        Assert.Equal(3, grid.EventNames().Count(name => name == "REWARD_COUNT_UNLOCK"));
        Assert.Equal(1, grid.EventNames().Count(name => name == "REWARD_UNLOCK_9"));
        Assert.Equal(3, Settings.GetInt("Monster9", 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_that_is_not_earned_counts_nothing(bool closedEarly)
    {
        // The script is applied before the app runs to its main scene, so even the earliest video
        // load meets the queued answers.
        using var grid = HomeGridApp.LaterRun(script =>
        {
            // With no video closed early, every load of one takes longer than the test: none is ever ready.
            for (var i = 0; i < (closedEarly ? 0 : 5); i++)
            {
                script.QueueLoad(AdFormat.RewardedVideo, fills: false, TimeSpan.FromSeconds(100));
            }
        });

        grid.TapCard("Goblin");
        if (closedEarly)
        {
            Assert.Equal(AdFormat.RewardedVideo, HomeGridApp.Overlay?.OpenAd);
            // Closes the video as soon as its close control appears, which must be too early to
            // earn the reward.
            grid.CloseAd();
        }

        // Four seconds is longer than the 2 s video, so a reward that came late would show in the
        // checks below.
        grid.App.Host.RunSeconds(4);

        // Goblin needs just one video, so a single wrongly counted one would unlock it and open
        // its play screen.
        var goblin = grid.Card("Goblin");
        Assert.Equal("UNLOCK (0/1)", HomeGridApp.Progress(goblin));
        Assert.True(HomeGridApp.Locked(goblin));
        Assert.True(grid.Menu.ActiveSelf);
        Assert.Equal(0, Settings.GetInt("Monster3", 0));
        Assert.DoesNotContain(grid.EventNames(), name => name.StartsWith("REWARD_", StringComparison.Ordinal));
    }

    [Fact]
    public void On_the_first_run_the_first_monster_opens_by_itself_and_the_back_key_returns_to_the_grid()
    {
        using var grid = HomeGridApp.FirstRun();

        Assert.True(grid.Gameplay.ActiveSelf);
        Assert.False(grid.Menu.ActiveSelf);
        Assert.Contains("Swamp Troll", HomeGridApp.Texts(grid.Gameplay));
        Assert.Equal(State.Gameplay, GameManager.Instance.currentState);
        // The request is answered, yet a single Escape is enough to get back to the grid here.
        Assert.Equal(1, grid.InterstitialAnswers());

        grid.PressEscape();
        Assert.True(grid.App.Host.RunUntil(() => grid.Menu.ActiveSelf, 2), "The back key did not return to the grid.");
        // Coming back stores the 1 that makes the next start a later run, the same value LaterRun
        // sets up by hand.
        Assert.Equal(1, Settings.GetInt("FirstTimePlay", 0));
    }

    [Fact]
    public void Unlock_counts_survive_a_restart()
    {
        using var grid = HomeGridApp.LaterRun();
        // One card is left part of the way and the other is fully unlocked, so both kinds of
        // progress have to come back.
        grid.WatchVideoFor("Creepy Clown");
        grid.WatchVideoFor("Goblin");

        grid.Restart();

        Assert.True(grid.Menu.ActiveSelf);
        // Cards are looked up again after the restart, since those found earlier belonged to the
        // app that was quit.
        Assert.Equal("UNLOCK (1/3)", HomeGridApp.Progress(grid.Card("Creepy Clown")));
        Assert.True(HomeGridApp.Locked(grid.Card("Creepy Clown")));
        Assert.Equal("UNLOCK (1/1)", HomeGridApp.Progress(grid.Card("Goblin")));
        Assert.False(HomeGridApp.Locked(grid.Card("Goblin")));
    }

    /// <summary>
    /// Allows for float rounding in the layout, up to a hundredth of a screen unit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
