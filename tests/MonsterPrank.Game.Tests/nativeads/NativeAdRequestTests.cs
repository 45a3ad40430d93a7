/*
 * Checks when a native view sends a request and how its state and visibility change around it. A
 * request needs the network up and no other one outstanding, and it stays outstanding until its
 * load arrives or fails. The time a test lets pass therefore decides whether the next TryShow can
 * ask. The card waits for the next showing after a load before it appears, whereas the large view
 * can appear when the load arrives.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.NativeAds;

public sealed class NativeAdRequestTests
{
    [Fact]
    public void A_view_without_a_placeholder_is_hidden_at_start_and_one_with_shows_the_placeholder()
    {
        // The block disposes the first app before the second is built, so the two do not use
        // process-wide instances such as EventDispatcher.Instance at the same time.
        using (var bare = new NativeAdsApp())
        {
            Assert.False(bare.Card.ScreenObject.ActiveSelf);
            Assert.False(bare.Large.ScreenObject.ActiveSelf);
            Assert.False(bare.Card.adLoaded!.ActiveSelf);
        }

        using var placeholder = new NativeAdsApp(largeWithPlaceholder: true);
        Assert.True(placeholder.Large.ScreenObject.ActiveSelf);
        Assert.True(placeholder.Large.adLoading!.ActiveSelf);
        Assert.False(placeholder.Large.adLoaded!.ActiveSelf);
    }

    [Fact]
    public void A_home_card_stays_hidden_until_the_first_showing_after_a_load_and_then_refreshes_in_place()
    {
        using var lab = new NativeAdsApp();
        lab.StartAds();

        lab.TryShowAndLoad(lab.Card);
        Assert.True(lab.Card.ADReadyToShow);
        Assert.False(lab.Card.ScreenObject.ActiveSelf);

        // This showing does two things: it makes the card visible with the ad already loaded, and
        // it requests the next one. The card stays active while nativeAd is swapped.
        lab.Card.TryShow();
        Assert.True(lab.Card.ScreenObject.ActiveSelf);
        Assert.True(lab.Card.IsRequesting);
        var shown = lab.Card.nativeAd;
        lab.App.Host.RunSeconds(0.3);

        Assert.NotSame(shown, lab.Card.nativeAd);
        Assert.True(lab.Card.ScreenObject.ActiveSelf);
        Assert.True(lab.Card.adLoaded!.ActiveSelf);
        Assert.Equal(2, lab.Requests(lab.Card));
    }

    [Fact]
    public void No_request_is_made_while_offline_and_the_content_shown_stays()
    {
        using var lab = new NativeAdsApp();
        lab.StartAds();
        lab.TryShowAndLoad(lab.Large);
        var shown = lab.Large.nativeAd;

        lab.App.Services.Network.Offline = true;
        lab.Card.TryShow();
        lab.Large.TryShow();
        // Two plays in a row include the even one that would ask for an ad if online, so the
        // totals cover that route as well as TryShow.
        NativeAdsApp.Play(2);
        lab.App.Host.RunSeconds(1);

        Assert.Equal((0, 1), (lab.Requests(lab.Card), lab.Requests(lab.Large)));
        Assert.False(lab.Card.IsRequesting);
        Assert.Same(shown, lab.Large.nativeAd);
        Assert.True(lab.Large.ScreenObject.ActiveSelf);
        Assert.DoesNotContain(lab.App.Lines, l => l.Contains("Native ad failed to load", StringComparison.Ordinal));
    }

    [Fact]
    public void No_request_is_made_while_one_is_outstanding_and_a_failure_lets_the_next_showing_try_again()
    {
        // The scripted load fails after one second: the showings at 0.5 seconds fall inside it,
        // and 0.5 + 0.6 = 1.1 seconds passes its end. The load after that is not scripted and
        // fills.
        using var lab = new NativeAdsApp(script: s => s.QueueLoad(AdFormat.Native, fills: false, TimeSpan.FromSeconds(1)));
        var failures = 0;
        lab.Card.onAdFailedToLoad.Add(() => failures++);
        lab.StartAds();

        lab.Card.TryShow();
        lab.App.Host.RunSeconds(0.5);
        lab.Card.TryShow();
        lab.Card.TryShow();
        Assert.Equal(1, lab.Requests(lab.Card));

        lab.App.Host.RunSeconds(0.6);
        Assert.True(lab.App.HasLine("Native Ad Card(Clone) Native ad failed to load: No fill."));
        Assert.Equal(1, failures);
        Assert.False(lab.Card.IsRequesting);
        Assert.False(lab.Card.ADReadyToShow);

        lab.TryShowAndLoad(lab.Card);
        Assert.Equal(2, lab.Requests(lab.Card));
        Assert.True(lab.Card.ADReadyToShow);
    }

    [Fact]
    public void A_request_before_the_service_has_started_fails_and_the_view_can_ask_again()
    {
        using var lab = new NativeAdsApp();

        // StartAds has not been called yet. The request ends as an ordinary failed load, not an
        // exception, and IsRequesting falls back to false, so a later showing is not blocked.
        lab.Card.TryShow();
        lab.App.Host.RunFrames(3);

        Assert.True(lab.App.HasLine("Native Ad Card(Clone) Native ad failed to load: The mobile ads service is not initialised yet."));
        Assert.False(lab.Card.IsRequesting);
        lab.StartAds();
        Assert.True(lab.Card.IsInitialized);
        Assert.True(lab.App.HasLine("monster-prank/native-grid"));
    }

    [Fact]
    public void A_view_is_ready_for_a_request_when_it_is_on_screen_idle_and_initialised()
    {
        // The placeholder keeps the view active before any load, so that readiness can be checked
        // with no ad in it.
        using var lab = new NativeAdsApp(largeWithPlaceholder: true);
        new ScreenObject("Main Camera").AddComponent<Camera>();
        lab.App.Host.RunFrames(1);
        Assert.True(lab.Large.IsVisible());
        Assert.False(lab.Large.CheckRequest());

        lab.StartAds();
        Assert.True(lab.Large.CheckRequest());
        lab.Large.TryShow();
        Assert.False(lab.Large.CheckRequest());

        // Waiting for the load to end clears the outstanding request, so the last CheckRequest is
        // false because of the position.
        lab.App.Host.RunSeconds(0.3);
        lab.Large.rt!.AnchoredPosition = new Vector2(3000, 500);
        lab.App.Host.RunFrames(1);
        Assert.False(lab.Large.IsVisible());
        Assert.False(lab.Large.CheckRequest());
    }
}
