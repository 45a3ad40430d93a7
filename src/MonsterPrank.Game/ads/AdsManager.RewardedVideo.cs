namespace Vantel;

// Rewarded videos: the request with its wait, the one answer, and the mediation controller's rewarded-video events.
public sealed partial class AdsManager
{
    /// <summary>Loads a rewarded video, unless ads are unavailable.</summary>
    public void LoadRewardedVideo() => LoadUnlessUnavailable("ADS MANAGER: Load Rewarded Video", () => IronSource.LoadRewardedVideo());

    /// <summary>
    /// Asks for a rewarded video. <paramref name="callback"/> gets true when the reward was earned, false when no video
    /// was shown; a video closed before its end gives no answer. Refused requests answer before this returns.
    /// </summary>
    public void ShowRewardedVideo(Action<bool>? callback)
    {
        _rewardedVideoCallback = callback;
        if (Connectivity is { isTestNoInternet: true })
        {
            Log.Error("ADS MANAGER: is test no internet");
            OnRewardedVideoCallback(false);
            return;
        }

        Request(_rewardedVideoKind, () => !InternetConnection.HasInternet(), Log.Error, "ADS MANAGER: Skip Rewarded Video (no internet)");
    }

    /// <summary>Delivers the rewarded-video answer, once, and clears its slot; a false answer opens the video-not-ready panel first.</summary>
    public void OnRewardedVideoCallback(bool showSuccess)
    {
        Log.Warning("ADS MANAGER: On Rewarded Callback (" + TrueFalse(showSuccess) + ")");
        if (!showSuccess)
        {
            OpenVideoNotReadyPanel();
        }

        Deliver(ref _rewardedVideoCallback, showSuccess);
    }

    /// <summary>A rewarded video is available.</summary>
    public void OnRewardedVideoAvailable() => MarkReady("ADS MANAGER: On Rewarded Video Available", ref readyShowRewardedVideo);

    /// <summary>No rewarded video is available; another is asked for at once.</summary>
    public void OnRewardedVideoUnavailable() => ReloadAfterLoadFailure("ADS MANAGER: On Rewarded Video Unavailable", ref readyShowRewardedVideo, LoadRewardedVideo);

    /// <summary>A rewarded video is going up: game time stops and app-open ads are refused.</summary>
    public void OnRewardedVideoOpen() => FullScreenAdOpened("ADS MANAGER: On Rewarded Video Open", ref readyShowRewardedVideo);

    /// <summary>The rewarded video was closed: game time runs again, the pause restarts and another is loaded.</summary>
    public void OnRewardedVideoClose() => FullScreenAdClosed("ADS MANAGER: On Rewarded Video Close", LoadRewardedVideo);

    /// <summary>The user earned the reward: the requester hears true and another video is loaded.</summary>
    public void OnRewardedVideoShowSucceeded() => FullScreenAdShown("ADS MANAGER: On Rewarded Video Show Succeeded", FirebaseEvent.ADS_REWARD, OnRewardedVideoCallback, LoadRewardedVideo);

    /// <summary>
    /// The rewarded video could not be shown. No close follows, so game time runs again and app-open ads are allowed
    /// again here; the requester hears false and another is loaded.
    /// </summary>
    public void OnRewardedVideoShowFailed() => FullScreenAdShowFailed("ADS MANAGER: On Rewarded Video Show Failed", OnRewardedVideoCallback, LoadRewardedVideo);
}
