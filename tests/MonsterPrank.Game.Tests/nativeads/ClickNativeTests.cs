/*
 * Follows a press on the home card through to the log and to GameManager's nativeClick flag.
 */
namespace MonsterPrank.Game.Tests.NativeAds;

public sealed class ClickNativeTests
{
    [Fact]
    public void A_press_on_a_shown_card_is_logged_and_noted_in_the_game_state()
    {
        using var lab = new NativeAdsApp();
        lab.StartAds();
        lab.TryShowAndLoad(lab.Card);
        // The first showing loads the ad but leaves the card hidden; this second one makes it
        // visible, so that the tap has something to hit.
        lab.Card.TryShow();
        lab.App.Host.RunFrames(2);
        Assert.False(GameManager.Instance.nativeClick);

        lab.App.Host.Tap(NativeAdsApp.CardCentre);
        lab.App.Host.RunFrames(1);

        Assert.True(lab.App.HasLine("Click native"));
        Assert.True(GameManager.Instance.nativeClick);
    }
}
