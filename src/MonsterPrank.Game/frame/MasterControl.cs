using MonsterPrank.Engine.Async;

namespace Vantel;

/// <summary>
/// The boot object: lives for the whole run, starts the ads and analytics services in a fixed order, and offers the
/// rest of the app a small facade for showing ads. A second copy destroys itself with its children at creation.
/// </summary>
public sealed class MasterControl : Component
{
    /// <summary>The ads manager, found among the object's children at creation.</summary>
    public AdsManager? _adsManager;

    private FirebaseManager? _firebaseManager;

    /// <summary>The live boot object.</summary>
    public static MasterControl? Instance { get; private set; }

    /// <summary>Shows the banner.</summary>
    public void ShowBanner() => _adsManager!.ShowBanner();

    /// <summary>Hides the banner.</summary>
    public void HideBanner() => _adsManager!.HideBanner();

    /// <summary>Asks for an interstitial; <paramref name="callback"/> gets the ads manager's answer.</summary>
    public void ShowInterAd(Action<bool>? callback) => _adsManager!.ShowInterstitial(callback);

    /// <summary>Asks for a rewarded video; <paramref name="callback"/> gets true when the reward is earned.</summary>
    public void ShowRewardAd(Action<bool>? callback) => _adsManager!.ShowRewardedVideo(callback);

    /// <summary>Asks for an app-open ad; <paramref name="callback"/> gets the ads manager's answer.</summary>
    public void ShowOpenAd(Action<bool>? callback) => _adsManager!.ShowAppOpenAd(callback);

    /// <summary>
    /// Registers the first copy, keeps its object across scene loads and finds its two services; a later copy
    /// switches its children off, so none of them starts, and destroys its whole object.
    /// </summary>
    protected override void OnCreate()
    {
        if (Instance != null)
        {
            foreach (var child in ScreenObject.Children)
            {
                child.SetActive(false);
            }

            ScreenObject.Destroy(ScreenObject);
            return;
        }

        Instance = this;
        ScreenObject.KeepAcrossScenes();
        _adsManager = FindService<AdsManager>();
        _firebaseManager = FindService<FirebaseManager>();
    }

    /// <summary>Starts the services.</summary>
    protected override void OnStart() => _ = StartServices();

    private async Awaitable StartServices()
    {
        _adsManager!.Init();
        await Wait.Seconds(1f);
        _firebaseManager!.Init();
    }

    // The first T on this object or below it, among the objects switched on themselves. The children's own
    // creation runs after this one while the boot object is being switched on, so they count by their own flag.
    private T? FindService<T>()
        where T : Component => GetComponent<T>() ?? FindBelow<T>(ScreenObject);

    private static T? FindBelow<T>(ScreenObject parent)
        where T : Component
    {
        foreach (var child in parent.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            var found = child.GetComponent<T>() ?? FindBelow<T>(child);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
