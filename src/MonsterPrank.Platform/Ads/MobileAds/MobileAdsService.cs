using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>
/// The mobile ads service's stand-in: initialisation, app-open ads, native ads (through ad loaders) and the app-state
/// notifier. Initialisation and loads complete after delays from the ad profile on the host clock and call back on a
/// worker thread; the ads' own events are raised on a worker thread too, so handlers must bring them to the main
/// thread themselves.
/// </summary>
public sealed class MobileAdsService
{
    /// <summary>The service's published test ad unit for app-open ads, for builds that must not show live ads.</summary>
    public const string TestAppOpenAdUnitId = "sample-test/app-open";

    private static readonly string[] _adapters = ["SampleAdapter", "DemoMediationAdapter"];

    private readonly EngineLog _log;
    private volatile bool _initialized;

    internal MobileAdsService(ServiceScheduler scheduler, EngineLog log, AdDice dice, AdStage stage)
    {
        Callbacks = new AdCallbacks(scheduler, log, "MOBILE ADS");
        _log = log;
        Dice = dice;
        Stage = stage;
        AppState = new AppStateNotifier(this, stage);
        NativeSamples = new NativeAdCatalogue(log);
    }

    /// <summary>Reports the app's trips to the background and back.</summary>
    public AppStateNotifier AppState { get; }

    /// <summary>True once the service has initialised.</summary>
    public bool IsInitialized => _initialized;

    internal AdDice Dice { get; }

    internal AdCallbacks Callbacks { get; }

    internal AdStage Stage { get; }

    internal NativeAdCatalogue NativeSamples { get; }

    /// <summary>Starts the service; <paramref name="onComplete"/> runs on a worker thread after the profile's delay.</summary>
    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Callbacks.Later(Dice.Profile.InitDelay, () =>
        {
            _initialized = true;
            Callbacks.Raise(onComplete);
        });
    }

    /// <summary>
    /// Loads an app-open ad for <paramref name="adUnitId"/>; <paramref name="onLoaded"/> runs on a worker thread with
    /// the ad, or with none and the error.
    /// </summary>
    public void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        _ = orientation;
        if (!_initialized)
        {
            Callbacks.Later(() => Callbacks.Raise(onLoaded, null, new AdError(AdErrorCodes.NotInitialized, "The mobile ads service is not initialised yet.")));
            return;
        }

        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            Callbacks.Later(() => Callbacks.Raise(onLoaded, null, new AdError(AdErrorCodes.InvalidRequest, "The ad unit is empty.")));
            return;
        }

        var load = Dice.DecideLoad(AdFormat.AppOpen);
        Callbacks.Later(load.Delay, () =>
        {
            if (load.Fills)
            {
                Callbacks.Raise(onLoaded, new AppOpenAd(this, adUnitId, NewResponseInfo()), null);
            }
            else
            {
                Callbacks.Raise(onLoaded, null, new AdError(AdErrorCodes.NoFill, "No fill."));
            }
        });
    }

    /// <summary>Starts an ad loader for <paramref name="adUnitId"/>: say what it loads, then build it.</summary>
    public AdLoaderBuilder NewAdLoader(string adUnitId) => new(this, adUnitId);

    internal void Info(string text) => _log.Info(text);

    /// <summary>The response of a load that filled: a fresh response id and the adapter that served it.</summary>
    internal ResponseInfo NewResponseInfo() => new(Dice.NextId(), Dice.Pick(_adapters));

    /// <summary>What one impression of <paramref name="format"/> earns, in millionths of the profile's currency.</summary>
    internal AdValue DecidePaid(AdFormat format) => Paid(Dice.DecideShow(format).Revenue);

    /// <summary>What <paramref name="revenue"/>, in units of the profile's currency, is in millionths of it.</summary>
    internal AdValue Paid(double revenue) => new((long)Math.Round(revenue * 1_000_000), Dice.Profile.Currency);
}
