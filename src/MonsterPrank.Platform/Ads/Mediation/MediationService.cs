using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Platform.Ads.Mediation;

/// <summary>
/// The ad mediation service's stand-in: banner, interstitial and rewarded video, with impression data. Loads and
/// initialisation complete after delays from the ad profile on the host clock; every event is raised on a worker
/// thread, as the real library raises them, so handlers must bring them to the main thread themselves. As a real
/// service does, it keeps at most one load in flight per ad kind: a load asked for while one is in flight joins it,
/// and the one completion answers both. Shows draw their ads in the window (<see cref="AdOverlay"/>) and must be
/// asked for on the main thread.
/// </summary>
public sealed class MediationService
{
    private const string BannerUnit = "banner";
    private const string InterstitialUnit = "interstitial";
    private const string RewardedUnit = "rewarded_video";
    private static readonly string[] _networks = ["SampleNetwork", "DemoBidder", "TestExchange"];
    private static readonly string[] _instances = ["Bidding", "Default"];
    private static readonly RewardPlacement _reward = new("DefaultRewardedVideo", "Reward", 1);

    private readonly AdCallbacks _callbacks;
    private readonly EngineLog _log;
    private readonly AdDice _dice;
    private readonly AdStage _stage;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, string> _metaData = new(StringComparer.Ordinal);
    private readonly HashSet<AdFormat> _loadsInFlight = [];
    private string? _appKey;
    private bool _initialized;
    private bool _consent;
    private bool _tracksNetworkState;
    private bool _appPaused;
    private MediationAdInfo? _banner;
    private bool _bannerDisplayed;
    private bool _bannerImpressionSent;
    private MediationAdInfo? _interstitial;
    private MediationAdInfo? _rewardedVideo;

    internal MediationService(ServiceScheduler scheduler, EngineLog log, AdDice dice, AdStage stage)
    {
        _callbacks = new AdCallbacks(scheduler, log, "MEDIATION");
        _log = log;
        _dice = dice;
        _stage = stage;
        stage.BannerWanted = () => IsBannerShown;
        stage.BannerClicked = OnBannerClicked;
    }

    /// <summary>Raised once the service has initialised.</summary>
    public event Action? InitializationCompleted;

    /// <summary>Raised with what each shown ad earned (none when the network gave no data).</summary>
    public event Action<ImpressionData?>? ImpressionDataReady;

    /// <summary>Raised when a banner has loaded.</summary>
    public event Action<MediationAdInfo>? BannerLoaded;

    /// <summary>Raised when a banner load failed.</summary>
    public event Action<MediationError>? BannerLoadFailed;

    /// <summary>Raised when the user clicked the banner.</summary>
    public event Action<MediationAdInfo>? BannerClicked;

    /// <summary>Raised when a banner click presented its landing screen.</summary>
    public event Action<MediationAdInfo>? BannerScreenPresented;

    /// <summary>Raised when the landing screen of a banner click was dismissed.</summary>
    public event Action<MediationAdInfo>? BannerScreenDismissed;

    /// <summary>Raised when a banner click left the app.</summary>
    public event Action<MediationAdInfo>? BannerLeftApplication;

    /// <summary>Raised when an interstitial has loaded and can be shown.</summary>
    public event Action<MediationAdInfo>? InterstitialReady;

    /// <summary>Raised when an interstitial load failed.</summary>
    public event Action<MediationError>? InterstitialLoadFailed;

    /// <summary>Raised when an interstitial went up on the screen.</summary>
    public event Action<MediationAdInfo>? InterstitialOpened;

    /// <summary>Raised when the user closed an interstitial.</summary>
    public event Action<MediationAdInfo>? InterstitialClosed;

    /// <summary>Raised when an interstitial was shown successfully.</summary>
    public event Action<MediationAdInfo>? InterstitialShowSucceeded;

    /// <summary>Raised when an interstitial could not be shown.</summary>
    public event Action<MediationError, MediationAdInfo>? InterstitialShowFailed;

    /// <summary>Raised when the user clicked an interstitial.</summary>
    public event Action<MediationAdInfo>? InterstitialClicked;

    /// <summary>Raised when a rewarded video has loaded and can be shown.</summary>
    public event Action<MediationAdInfo>? RewardedVideoAvailable;

    /// <summary>Raised when a rewarded video load brought none.</summary>
    public event Action? RewardedVideoUnavailable;

    /// <summary>Raised when a rewarded video went up on the screen.</summary>
    public event Action<MediationAdInfo>? RewardedVideoOpened;

    /// <summary>Raised when the user closed a rewarded video, whether or not it had played to its end.</summary>
    public event Action<MediationAdInfo>? RewardedVideoClosed;

    /// <summary>Raised when a rewarded video played to its end: the user earned the reward.</summary>
    public event Action<RewardPlacement, MediationAdInfo>? RewardedVideoRewarded;

    /// <summary>Raised when a rewarded video could not be shown.</summary>
    public event Action<MediationError, MediationAdInfo>? RewardedVideoShowFailed;

    /// <summary>Raised when the user clicked a rewarded video.</summary>
    public event Action<RewardPlacement, MediationAdInfo>? RewardedVideoClicked;

    /// <summary>The app key the service was initialised with, none before <see cref="Init"/>.</summary>
    public string? AppKey => Read(() => _appKey);

    /// <summary>True once the service has initialised.</summary>
    public bool IsInitialized => Read(() => _initialized);

    /// <summary>The user consent the app set.</summary>
    public bool Consent => Read(() => _consent);

    /// <summary>Whether the app asked the service to follow the network state.</summary>
    public bool TracksNetworkState => Read(() => _tracksNetworkState);

    /// <summary>True between the app's pause and resume notifications.</summary>
    public bool IsAppPaused => Read(() => _appPaused);

    /// <summary>True while the app wants the banner displayed (it shows once one has loaded).</summary>
    public bool IsBannerDisplayed => Read(() => _bannerDisplayed);

    /// <summary>True while the banner strip is up: displayed and loaded. Read every frame, so it makes no closure.</summary>
    public bool IsBannerShown
    {
        get
        {
            lock (_gate)
            {
                return _bannerDisplayed && _banner is not null;
            }
        }
    }

    /// <summary>The metadata the app set, by key.</summary>
    public IReadOnlyDictionary<string, string> MetaData => Read(() => new Dictionary<string, string>(_metaData, StringComparer.Ordinal));

    /// <summary>Starts the service with the app's key; <see cref="InitializationCompleted"/> follows after the profile's delay.</summary>
    public void Init(string appKey)
    {
        if (string.IsNullOrWhiteSpace(appKey))
        {
            _log.Error("MEDIATION: init refused: the app key is empty");
            return;
        }

        lock (_gate)
        {
            if (_appKey is not null)
            {
                return;
            }

            _appKey = appKey;
        }

        _callbacks.Later(_dice.Profile.InitDelay, () =>
        {
            lock (_gate)
            {
                _initialized = true;
            }

            _callbacks.Raise(InitializationCompleted);
        });
    }

    /// <summary>Sets the user's consent.</summary>
    public void SetConsent(bool consent) => Write(() => _consent = consent);

    /// <summary>Asks the service to follow the network state.</summary>
    public void ShouldTrackNetworkState(bool track) => Write(() => _tracksNetworkState = track);

    /// <summary>Checks the integration and writes the result to the log.</summary>
    public void ValidateIntegration() => _log.Info("MEDIATION: integration check: the stand-in needs no adapters, all is in place");

    /// <summary>Sets a metadata key to a text value.</summary>
    public void SetMetaData(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        Write(() => _metaData[key] = value);
    }

    /// <summary>Tells the service that the app went to the background (true) or came back (false).</summary>
    public void OnApplicationPause(bool paused) => Write(() => _appPaused = paused);

    /// <summary>Loads a banner, or joins the banner load in flight; <see cref="BannerLoaded"/> or <see cref="BannerLoadFailed"/> follows.</summary>
    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        _ = size;
        _ = position;
        LoadAd(
            AdFormat.Banner,
            BannerUnit,
            KeepBanner,
            info =>
            {
                _callbacks.Raise(BannerLoaded, info);
                SendBannerImpressionIfShown();
            },
            error => _callbacks.Raise(BannerLoadFailed, error));
    }

    /// <summary>Displays the banner: it shows now when one is loaded, else as soon as one loads. Main thread only.</summary>
    public void DisplayBanner()
    {
        _ = _stage.Overlay;
        Write(() => _bannerDisplayed = true);
        SendBannerImpressionIfShown();
    }

    /// <summary>Takes the banner off the screen; it stays loaded.</summary>
    public void HideBanner() => Write(() => _bannerDisplayed = false);

    /// <summary>Loads an interstitial, or joins the one in flight; <see cref="InterstitialReady"/> or <see cref="InterstitialLoadFailed"/> follows.</summary>
    public void LoadInterstitial() => LoadAd(
        AdFormat.Interstitial,
        InterstitialUnit,
        info => _interstitial = info,
        info => _callbacks.Raise(InterstitialReady, info),
        error => _callbacks.Raise(InterstitialLoadFailed, error));

    /// <summary>True when an interstitial is loaded and not shown yet.</summary>
    public bool IsInterstitialReady() => Read(() => _interstitial is not null);

    /// <summary>Shows the loaded interstitial; it opens, succeeds and stays up until the user closes it, or fails. Main thread only.</summary>
    public void ShowInterstitial() => ShowFullScreen(
        Take(ref _interstitial),
        AdFormat.Interstitial,
        InterstitialUnit,
        (error, info) => _callbacks.Raise(InterstitialShowFailed, error, info),
        info => new FullScreenAdSession
        {
            Format = AdFormat.Interstitial,
            CreativePath = "Ads/Interstitial.png",
            CloseControlDelay = _dice.Profile.CloseControlDelay,
            Clicked = () => _callbacks.Later(TimeSpan.Zero, () => _callbacks.Raise(InterstitialClicked, info)),
            Closed = () => _callbacks.Later(TimeSpan.Zero, () => _callbacks.Raise(InterstitialClosed, info)),
        },
        (info, revenue) =>
        {
            _callbacks.Raise(InterstitialOpened, info);
            _callbacks.Raise(InterstitialShowSucceeded, info);
            _callbacks.Raise(ImpressionDataReady, Impression(info, "DefaultInterstitial", revenue));
        });

    /// <summary>Loads a rewarded video, or joins the one in flight; <see cref="RewardedVideoAvailable"/> or <see cref="RewardedVideoUnavailable"/> follows.</summary>
    public void LoadRewardedVideo() => LoadAd(
        AdFormat.RewardedVideo,
        RewardedUnit,
        info => _rewardedVideo = info,
        info => _callbacks.Raise(RewardedVideoAvailable, info),
        _ => _callbacks.Raise(RewardedVideoUnavailable));

    /// <summary>True when a rewarded video is loaded and not shown yet.</summary>
    public bool IsRewardedVideoAvailable() => Read(() => _rewardedVideo is not null);

    /// <summary>
    /// Shows the loaded rewarded video: it plays for the profile's video length and then grants its reward; a close
    /// before that grants nothing. Main thread only.
    /// </summary>
    public void ShowRewardedVideo() => ShowFullScreen(
        Take(ref _rewardedVideo),
        AdFormat.RewardedVideo,
        RewardedUnit,
        (error, info) => _callbacks.Raise(RewardedVideoShowFailed, error, info),
        info => new FullScreenAdSession
        {
            Format = AdFormat.RewardedVideo,
            CreativePath = "Ads/AppOpen.png",
            CloseControlDelay = _dice.Profile.CloseControlDelay,
            VideoLength = _dice.Profile.VideoLength,
            Clicked = () => _callbacks.Later(TimeSpan.Zero, () => _callbacks.Raise(RewardedVideoClicked, _reward, info)),
            VideoCompleted = () => _callbacks.Later(TimeSpan.Zero, () => _callbacks.Raise(RewardedVideoRewarded, _reward, info)),
            Closed = () => _callbacks.Later(TimeSpan.Zero, () => _callbacks.Raise(RewardedVideoClosed, info)),
        },
        (info, revenue) =>
        {
            _callbacks.Raise(RewardedVideoOpened, info);
            _callbacks.Raise(ImpressionDataReady, Impression(info, _reward.PlacementName, revenue));
        });

    private static MediationError NotInitialized() => new(MediationErrorCodes.NotInitialized, "The service is not initialised yet");

    private static MediationError NoFill() => new(MediationErrorCodes.NoFill, "No ads to show");

    private static MediationError NoAdToShow() => new(MediationErrorCodes.NoAdToShow, "No ad is loaded");

    private static MediationError ShowFailed() => new(MediationErrorCodes.ShowFailed, "The ad could not be shown");

    private static MediationError AnotherAdShowing() => new(MediationErrorCodes.AnotherAdShowing, "Another full-screen ad is showing");

    private static ImpressionData Impression(MediationAdInfo info, string placement, double revenue) =>
        new(info.AdUnit, info.AdNetwork, info.InstanceName, placement, revenue);

    private MediationAdInfo NewInfo(string unit) => new(unit, _dice.Pick(_networks), _dice.Pick(_instances));

    // The load of one ad kind: the loaded ad, or none on a no-fill, is kept (under the lock) before its event is raised.
    private void LoadAd(
        AdFormat format,
        string unit,
        Action<MediationAdInfo?> keep,
        Action<MediationAdInfo> loaded,
        Action<MediationError> failed)
    {
        if (!TryStartLoad(format))
        {
            return;
        }

        if (!IsInitialized)
        {
            FailBeforeInit(format, () => failed(NotInitialized()));
            return;
        }

        var load = _dice.DecideLoad(format);
        _callbacks.Later(load.Delay, () =>
        {
            EndLoad(format);
            var info = load.Fills ? NewInfo(unit) : null;
            Write(() => keep(info));
            if (info is not null)
            {
                loaded(info);
            }
            else
            {
                failed(NoFill());
            }
        });
    }

    // The show of a full-screen ad taken from its slot: it goes up in the overlay unless the profile makes it fail or
    // another ad is up; either way the answer is raised on a worker thread.
    private void ShowFullScreen(
        MediationAdInfo? info,
        AdFormat format,
        string unit,
        Action<MediationError, MediationAdInfo> showFailed,
        Func<MediationAdInfo, FullScreenAdSession> session,
        Action<MediationAdInfo, double> opened)
    {
        if (info is null)
        {
            _callbacks.Later(TimeSpan.Zero, () => showFailed(NoAdToShow(), new MediationAdInfo(unit, "", "")));
            return;
        }

        var show = _dice.DecideShow(format);
        if (show.Fails || !_stage.Overlay.TryOpen(session(info)))
        {
            var error = show.Fails ? ShowFailed() : AnotherAdShowing();
            _callbacks.Later(TimeSpan.Zero, () => showFailed(error, info));
            return;
        }

        _callbacks.Later(TimeSpan.Zero, () => opened(info, show.Revenue));
    }

    private void OnBannerClicked()
    {
        var info = Read(() => _banner);
        if (info is null)
        {
            return;
        }

        _log.Info("MEDIATION: banner clicked; the desktop opens no landing page");
        _callbacks.Later(TimeSpan.Zero, () =>
        {
            _callbacks.Raise(BannerClicked, info);
            _callbacks.Raise(BannerScreenPresented, info);
            _callbacks.Raise(BannerLeftApplication, info);
        });
        _callbacks.Later(TimeSpan.FromSeconds(1), () => _callbacks.Raise(BannerScreenDismissed, info));
    }

    // A newly loaded banner has not been seen yet, so its impression is still to send.
    private void KeepBanner(MediationAdInfo? info)
    {
        _banner = info;
        if (info is not null)
        {
            _bannerImpressionSent = false;
        }
    }

    private void SendBannerImpressionIfShown()
    {
        MediationAdInfo? info;
        lock (_gate)
        {
            info = _bannerDisplayed && !_bannerImpressionSent ? _banner : null;
            _bannerImpressionSent |= info is not null;
        }

        if (info is not null)
        {
            var revenue = _dice.DecideShow(AdFormat.Banner).Revenue;
            _callbacks.Later(TimeSpan.Zero, () => _callbacks.Raise(ImpressionDataReady, Impression(info, "DefaultBanner", revenue)));
        }
    }

    private MediationAdInfo? Take(ref MediationAdInfo? slot)
    {
        lock (_gate)
        {
            var taken = slot;
            slot = null;
            return taken;
        }
    }

    private T Read<T>(Func<T> read)
    {
        lock (_gate)
        {
            return read();
        }
    }

    private void Write(Action write)
    {
        lock (_gate)
        {
            write();
        }
    }

    // A load before the service has initialised fails after the shortest load time, as a real request would, so a
    // caller that retries at once does not retry on every frame.
    private void FailBeforeInit(AdFormat format, Action raise) => _callbacks.Later(_dice.Profile.LoadDelayMin, () =>
    {
        EndLoad(format);
        raise();
    });

    // True when a load of this kind may start; false when one is in flight, which the caller then joins.
    private bool TryStartLoad(AdFormat format)
    {
        lock (_gate)
        {
            return _loadsInFlight.Add(format);
        }
    }

    // Ends the load in flight before its event is raised, so a handler that loads again at once starts a new one.
    private void EndLoad(AdFormat format)
    {
        lock (_gate)
        {
            _loadsInFlight.Remove(format);
        }
    }
}
