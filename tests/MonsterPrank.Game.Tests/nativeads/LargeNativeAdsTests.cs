/*
 * Checks when LargeNativeAds asks for an ad and when a loaded one makes it visible. On a later run
 * a showing makes a request and sets playCount to zero; a Play event then adds one, and an even
 * count requests again unless a load is outstanding. The tests wait 0.3 seconds where a load has
 * to arrive.
 */
namespace MonsterPrank.Game.Tests.NativeAds;

public sealed class LargeNativeAdsTests
{
    [Fact]
    public void After_a_showing_every_second_play_requests_a_fresh_ad()
    {
        using var lab = new NativeAdsApp();
        lab.StartAds();
        lab.TryShowAndLoad(lab.Large);

        var requests = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            NativeAdsApp.Play();
            // The count is read before time moves on, so the request must come within the Play
            // event itself. The wait after it ends the load, or the next even play would make
            // none.
            requests.Add(lab.Requests(lab.Large));
            lab.App.Host.RunSeconds(0.3);
        }

        Assert.Equal([1, 2, 2, 3, 3, 4, 4, 5, 5, 6], requests);
        Assert.Equal(10, lab.Large.playCount);
    }

    [Fact]
    public void A_play_finds_the_request_before_it_still_outstanding_and_makes_none()
    {
        using var lab = new NativeAdsApp();
        lab.StartAds();
        lab.TryShowAndLoad(lab.Large);

        // No time passes between the ten plays: the second one requests, and the even ones after
        // it find that load outstanding, giving 1 + 1.
        NativeAdsApp.Play(10);
        lab.App.Host.RunSeconds(0.3);

        Assert.Equal(2, lab.Requests(lab.Large));
    }

    [Fact]
    public void A_showing_counts_the_plays_again_from_zero()
    {
        using var lab = new NativeAdsApp();
        lab.StartAds();
        lab.TryShowAndLoad(lab.Large);
        NativeAdsApp.Play();

        lab.TryShowAndLoad(lab.Large);
        NativeAdsApp.Play();

        Assert.Equal(1, lab.Large.playCount);
        Assert.Equal(2, lab.Requests(lab.Large));
    }

    [Fact]
    public void On_a_first_run_a_showing_neither_shows_nor_requests_and_a_loaded_ad_stays_hidden()
    {
        using var lab = new NativeAdsApp(laterRun: false);
        lab.StartAds();
        // Readiness is forced so that the first run is what holds the showing back. A count of 3
        // makes the next play the fourth, an even one, which requests even on a first run.
        lab.Large.ADReadyToShow = true;
        lab.Large.playCount = 3;

        lab.Large.TryShow();
        lab.App.Host.RunSeconds(0.3);

        Assert.False(lab.Large.ScreenObject.ActiveSelf);
        Assert.Equal((0, 3), (lab.Requests(lab.Large), lab.Large.playCount));

        NativeAdsApp.Play();
        lab.App.Host.RunSeconds(0.3);
        Assert.Equal(1, lab.Requests(lab.Large));
        Assert.True(lab.App.HasLine("Large ad loaded"));
        Assert.False(lab.Large.ScreenObject.ActiveSelf);
    }

    [Fact]
    public void A_loaded_ad_shows_the_view_only_while_its_screen_is_up()
    {
        using var lab = new NativeAdsApp();
        lab.StartAds();

        lab.TryShowAndLoad(lab.Large);
        Assert.True(lab.Large.ScreenObject.ActiveSelf);

        lab.Large.ScreenObject.SetActive(false);
        lab.PlayScreen.SetActive(false);
        lab.Large.TryShow();
        lab.App.Host.RunSeconds(0.3);

        Assert.Equal(2, lab.Requests(lab.Large));
        Assert.False(lab.Large.ScreenObject.ActiveSelf);
    }
}
