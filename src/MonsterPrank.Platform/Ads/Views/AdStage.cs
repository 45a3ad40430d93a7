using MonsterPrank.Engine;
using MonsterPrank.Platform.Ads.MobileAds;

namespace MonsterPrank.Platform.Ads.Views;

/// <summary>
/// Where the ad services meet the window: it makes the overlay in the running engine when it is first needed (on the
/// main thread), tells the overlay whether the banner is wanted, passes the engine's pause and resume on, and watches
/// the native ads whose elements have not been on the screen yet (the overlay looks once per frame).
/// </summary>
internal sealed class AdStage
{
    private readonly List<NativeAd> _awaitingImpression = [];
    private AdOverlay? _overlay;

    /// <summary>Whether the banner strip should be up; read by the overlay once per frame, so it may change on any thread.</summary>
    public Func<bool> BannerWanted { get; set; } = static () => false;

    /// <summary>Told on the main thread when the user clicks the banner strip.</summary>
    public Action? BannerClicked { get; set; }

    /// <summary>Raised on the main thread when the app goes to the background (true) or comes back (false).</summary>
    public event Action<bool>? Paused;

    /// <summary>The overlay, if it has been made in the running engine.</summary>
    public AdOverlay? Existing => _overlay != null ? _overlay : null;

    /// <summary>The overlay, made now when it does not exist yet. Main thread only.</summary>
    public AdOverlay Overlay
    {
        get
        {
            if (_overlay == null)
            {
                if (GameEngine.Current is null)
                {
                    throw new InvalidOperationException("The ad overlay needs a running engine.");
                }

                _overlay = AdOverlay.Create(this);
            }

            return _overlay;
        }
    }

    public void OnPause(bool paused) => Paused?.Invoke(paused);

    /// <summary>Counts <paramref name="ad"/>'s impression the first frame one of its elements is on the screen. Main thread only.</summary>
    public void AwaitImpression(NativeAd ad)
    {
        _ = Overlay;
        _awaitingImpression.Add(ad);
    }

    /// <summary>Counts the impressions that are due and forgets destroyed ads. Main thread, once per frame.</summary>
    public void CheckImpressions()
    {
        for (var i = _awaitingImpression.Count - 1; i >= 0; i--)
        {
            var ad = _awaitingImpression[i];
            if (ad.IsDestroyed)
            {
                _awaitingImpression.RemoveAt(i);
            }
            else if (ad.HasElementOnScreen())
            {
                _awaitingImpression.RemoveAt(i);
                ad.RecordImpression();
            }
        }
    }
}
