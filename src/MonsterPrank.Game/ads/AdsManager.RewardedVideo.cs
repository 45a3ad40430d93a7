using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Timing;

namespace Vantel;

// Rewarded videos: the request with its wait, the one answer, and the mediation controller's rewarded-video events.
public sealed partial class AdsManager
{
    /// <summary>Loads a rewarded video, unless ads are unavailable.</summary>
    public void LoadRewardedVideo()
    {
        if (AdsUnavailable)
        {
            return;
        }

        Log.Warning("ADS MANAGER: Load Rewarded Video");
        IronSource.LoadRewardedVideo();
    }

    /// <summary>
    /// Asks for a rewarded video. <paramref name="callback"/> gets true when the reward was earned, false when no video
    /// was shown; a video closed before its end gives no answer. Refused requests answer before this returns.
    /// </summary>
    public void ShowRewardedVideo(Action<bool>? callback)
    {
        _rewardedVideoCallback = callback;
        if (InternetConnection.Instance is { isTestNoInternet: true })
        {
            Log.Error("ADS MANAGER: is test no internet");
            OnRewardedVideoCallback(false);
            return;
        }

        if (adsState == AdsState.UnlockAll)
        {
            OnRewardedVideoCallback(true);
            return;
        }

        if (!InternetConnection.HasInternet())
        {
            Log.Error("ADS MANAGER: Skip Rewarded Video (no internet)");
            OnRewardedVideoCallback(false);
            return;
        }

        if (!readyShowRewardedVideo)
        {
            Log.Warning("ADS MANAGER: Reload Rewarded Video");
            IronSource.LoadRewardedVideo();
            Log.Warning("ADS MANAGER: Wait until Rewarded Video ready (no more " + Seconds(rewardedVideoReloadWaitTime) + "s)");
        }

        _ = WaitUntilReady(
            () => readyShowRewardedVideo,
            () => rewardedVideoReloadWaitTime,
            () =>
            {
                Log.Warning("ADS MANAGER: Ready show Rewarded Video");
                IronSource.ShowRewardedVideo();
            },
            () =>
            {
                Log.Error("ADS MANAGER: Not ready show Rewarded Video");
                OnRewardedVideoCallback(false);
            });
    }

    /// <summary>Delivers the rewarded-video answer, once, and clears its slot; a false answer opens the video-not-ready panel first.</summary>
    public void OnRewardedVideoCallback(bool showSuccess)
    {
        Log.Warning("ADS MANAGER: On Rewarded Callback (" + TrueFalse(showSuccess) + ")");
        if (!showSuccess)
        {
            OpenVideoNotReadyPanel();
        }

        try
        {
            _rewardedVideoCallback?.Invoke(showSuccess);
        }
        finally
        {
            _rewardedVideoCallback = null;
        }
    }

    /// <summary>A rewarded video is available.</summary>
    public void OnRewardedVideoAvailable()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Available");
        readyShowRewardedVideo = true;
    }

    /// <summary>No rewarded video is available; another is asked for at once.</summary>
    public void OnRewardedVideoUnavailable()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Unavailable");
        readyShowRewardedVideo = false;
        LoadRewardedVideo();
    }

    /// <summary>A rewarded video is going up: game time stops and app-open ads are refused.</summary>
    public void OnRewardedVideoOpen()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Open");
        Time.TimeScale = 0;
        readyShowRewardedVideo = false;
        allowShowOpenAd = false;
    }

    /// <summary>The rewarded video was closed: game time runs again, the pause restarts and another is loaded.</summary>
    public void OnRewardedVideoClose()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Close");
        Time.TimeScale = 1;
        allowShowOpenAd = true;
        PrefInfo.SetTimeShowAds();
        LoadRewardedVideo();
    }

    /// <summary>The user earned the reward: the requester hears true and another video is loaded.</summary>
    public void OnRewardedVideoShowSucceeded()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Show Succeeded");
        LogAnalyticsEvent("ADS_REWARD");
        OnRewardedVideoCallback(true);
        LoadRewardedVideo();
    }

    /// <summary>
    /// The rewarded video could not be shown. No close follows, so game time runs again and app-open ads are allowed
    /// again here; the requester hears false and another is loaded.
    /// </summary>
    public void OnRewardedVideoShowFailed()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Show Failed");
        Time.TimeScale = 1;
        allowShowOpenAd = true;
        OnRewardedVideoCallback(false);
        LoadRewardedVideo();
    }

    private static void OpenVideoNotReadyPanel()
    {
        var panel = VideoNotReadyPanel.Instance;
        if (panel == null)
        {
            Log.Warning("ADS MANAGER: no video-not-ready panel to open");
            return;
        }

        panel.Enable();
    }
}
