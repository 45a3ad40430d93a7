using MonsterPrank.Engine.Async;

namespace Vantel;

// The banner: its loads, showing and hiding, and the mediation controller's banner events.
public sealed partial class AdsManager
{
    /// <summary>Loads a banner, unless ads are unavailable.</summary>
    public void LoadBanner() => LoadUnlessUnavailable("ADS MANAGER: Load Banner", () => IronSource.LoadBanner());

    /// <summary>
    /// Shows the banner, waiting frame by frame for one to load when none has (a request made during that wait joins
    /// it); gives no answer.
    /// </summary>
    public void ShowBanner() => _ = ShowBannerFlow();

    /// <summary>Hides the banner.</summary>
    public void HideBanner()
    {
        Log.Warning("ADS MANAGER: Hide Banner");
        IronSource.HideBanner();
    }

    /// <summary>A banner has loaded; it is hidden at once unless the user is on the home grid.</summary>
    public void OnBannerLoaded()
    {
        Log.Warning("ADS MANAGER: On Banner Loaded");
        readyShowBanner = true;
        if (CurrentState != State.Home)
        {
            HideBanner();
        }
    }

    /// <summary>A banner load failed; another is asked for at once.</summary>
    public void OnBannerFailedToLoad()
    {
        Log.Error("ADS MANAGER: On Banner Failed To Load");
        readyShowBanner = false;
        LoadBanner();
    }

    private async Awaitable ShowBannerFlow()
    {
        if (AdsUnavailable)
        {
            return;
        }

        if (!readyShowBanner)
        {
            // One wait serves every banner request: a request made while it waits joins it.
            if (_bannerWaiting)
            {
                return;
            }

            Log.Warning("ADS MANAGER: Reload Banner");
            IronSource.LoadBanner();
            Log.Warning("ADS MANAGER: Wait until Banner ready");
            _bannerWaiting = true;
            await Wait.Until(() => readyShowBanner);
            _bannerWaiting = false;
        }

        Log.Warning("ADS MANAGER: Show Banner");
        IronSource.ShowBanner();
        if (CurrentState == State.Gameplay)
        {
            HideBanner();
        }
    }
}
