using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>
/// A loaded app-open ad: shown once, full screen, until the user closes it. Its events are raised on a worker thread.
/// </summary>
public sealed class AppOpenAd : MobileAd
{
    private volatile bool _shown;

    internal AppOpenAd(MobileAdsService service, string adUnitId, ResponseInfo responseInfo)
        : base(service, adUnitId, responseInfo)
    {
    }

    /// <summary>Raised when the ad went up on the screen.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>Raised when the user closed the ad.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Raised when the ad could not be shown.</summary>
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>True while the ad can be shown: not shown yet and not destroyed.</summary>
    public bool CanShowAd() => !_shown && !IsDestroyed;

    /// <summary>Shows the ad over the app; it stays up until the user closes it, or fails. Main thread only.</summary>
    public void Show()
    {
        if (!CanShowAd())
        {
            Service.Callbacks.Later(() => Service.Callbacks.Raise(OnAdFullScreenContentFailed, new AdError(AdErrorCodes.AdReused, "The ad has been shown already or destroyed.")));
            return;
        }

        _shown = true;
        var show = Service.Dice.DecideShow(AdFormat.AppOpen);
        var opened = !show.Fails && Service.Stage.Overlay.TryOpen(new FullScreenAdSession
        {
            Format = AdFormat.AppOpen,
            CreativePath = "Ads/AppOpen.png",
            CloseControlDelay = Service.Dice.Profile.CloseControlDelay,
            Clicked = () => Service.Callbacks.Later(RaiseClicked),
            Closed = () => Service.Callbacks.Later(() => Service.Callbacks.Raise(OnAdFullScreenContentClosed)),
        });
        if (!opened)
        {
            var error = show.Fails
                ? new AdError(AdErrorCodes.ShowFailed, "The ad could not be shown.")
                : new AdError(AdErrorCodes.AnotherAdShowing, "Another full-screen ad is showing.");
            Service.Callbacks.Later(() => Service.Callbacks.Raise(OnAdFullScreenContentFailed, error));
            return;
        }

        var paid = Service.Paid(show.Revenue);
        Service.Callbacks.Later(() =>
        {
            Service.Callbacks.Raise(OnAdFullScreenContentOpened);
            RaiseImpressionRecorded();
            RaisePaid(paid);
        });
    }
}
