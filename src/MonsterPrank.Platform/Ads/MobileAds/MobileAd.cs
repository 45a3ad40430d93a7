namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>
/// What every ad of the mobile ads service offers: its response information, the impression, click and paid events
/// (raised on a worker thread), and destruction. App-open, native and custom-template native ads build on it.
/// </summary>
public abstract class MobileAd
{
    private readonly ResponseInfo _responseInfo;
    private volatile bool _destroyed;

    private protected MobileAd(MobileAdsService service, string adUnitId, ResponseInfo responseInfo)
    {
        Service = service;
        AdUnitId = adUnitId;
        _responseInfo = responseInfo;
    }

    /// <summary>Raised when the service counted an impression of the ad.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>Raised when the user clicked the ad.</summary>
    public event Action? OnAdClicked;

    /// <summary>Raised with what the ad earned.</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>The ad unit the ad was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>True once <see cref="Destroy"/> has been called.</summary>
    public bool IsDestroyed => _destroyed;

    private protected MobileAdsService Service { get; }

    /// <summary>Which response the ad came from.</summary>
    public ResponseInfo GetResponseInfo() => _responseInfo;

    /// <summary>Releases the ad; it can no longer be shown.</summary>
    public void Destroy() => _destroyed = true;

    private protected void RaiseImpressionRecorded() => Service.Callbacks.Raise(OnAdImpressionRecorded);

    /// <summary>Counts an impression of a native ad: what it earned is decided now, the events are raised on a worker thread.</summary>
    private protected void CountNativeImpression(string logLine)
    {
        var paid = Service.DecidePaid(AdFormat.Native);
        Service.Info(logLine);
        Service.Callbacks.Later(() =>
        {
            RaiseImpressionRecorded();
            RaisePaid(paid);
        });
    }

    private protected void RaiseClicked() => Service.Callbacks.Raise(OnAdClicked);

    private protected void RaisePaid(AdValue value) => Service.Callbacks.Raise(OnAdPaid, value);
}
