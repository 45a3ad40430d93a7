using MonsterPrank.Engine.Timing;

namespace Vantel;

// The steps the ad kinds share: the guarded load, the start of a full-screen request, the one answer per slot, and
// the handler steps of the interstitial and the rewarded video (readiness, game time, the pause stamp, the reloads).
public sealed partial class AdsManager
{
    // Invokes the stored callback, if any, and clears the slot once the invocation has returned, so a callback that
    // starts a new request of its kind has that request's callback cleared too.
    private static void Deliver(ref Action<bool>? slot, bool showSuccess)
    {
        try
        {
            slot?.Invoke(showSuccess);
        }
        finally
        {
            slot = null;
        }
    }

    private static void MarkReady(string logLine, ref bool ready)
    {
        Log.Warning(logLine);
        ready = true;
    }

    private static void ReloadAfterLoadFailure(string logLine, ref bool ready, Action load)
    {
        Log.Warning(logLine);
        ready = false;
        load();
    }

    // A load asked for by a controller or by the manager itself: skipped while ads are unavailable.
    private void LoadUnlessUnavailable(string logLine, Action load)
    {
        if (AdsUnavailable)
        {
            return;
        }

        Log.Warning(logLine);
        load();
    }

    // The start of a full-screen request once its callback is stored: with every ad switched off the answer is true at
    // once; a refused request logs why and answers false at once; otherwise the kind is shown once it is ready.
    private void Request(FullScreenAdKind kind, Func<bool> refused, Action<string> logRefusal, string refusal)
    {
        if (adsState == AdsState.UnlockAll)
        {
            kind.Answer(true);
            return;
        }

        if (refused())
        {
            logRefusal(refusal);
            kind.Answer(false);
            return;
        }

        kind.ShowWhenReady();
    }

    // An interstitial or rewarded video is going up: game time stops, app-open ads are refused, it is no longer ready.
    private void FullScreenAdOpened(string logLine, ref bool ready)
    {
        Log.Warning(logLine);
        Time.TimeScale = 0;
        allowShowOpenAd = false;
        ready = false;
    }

    // An interstitial or rewarded video was closed: game time runs again, the pause restarts and another is loaded.
    private void FullScreenAdClosed(string logLine, Action load)
    {
        Log.Warning(logLine);
        Time.TimeScale = 1;
        allowShowOpenAd = true;
        PrefInfo.SetTimeShowAds();
        load();
    }

    // An interstitial showed or a rewarded video earned its reward: the event is sent, the requester hears true and
    // another is loaded.
    private void FullScreenAdShown(string logLine, string eventName, Action<bool> answer, Action load)
    {
        Log.Warning(logLine);
        LogAnalyticsEvent(eventName);
        answer(true);
        load();
    }

    // An interstitial or rewarded video could not be shown. No close follows, so game time runs again and app-open
    // ads are allowed again here; the requester hears false and another is loaded.
    private void FullScreenAdShowFailed(string logLine, Action<bool> answer, Action load)
    {
        Log.Warning(logLine);
        Time.TimeScale = 1;
        allowShowOpenAd = true;
        answer(false);
        load();
    }
}
