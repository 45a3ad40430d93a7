using System.Globalization;
using MonsterPrank.Engine.Async;

namespace Vantel;

/// <summary>
/// How the ads manager waits for one kind of full-screen ad and shows it; the interstitial, rewarded-video and
/// app-open requests share this flow. <see cref="Name"/> is the kind as the log lines name it ("Interstitial",
/// "Rewarded Video", "app open ad"); <see cref="WaitLimit"/> is read afresh at each turn of the wait.
/// </summary>
internal sealed record FullScreenAdKind(string Name, Func<bool> IsReady, Func<float> WaitLimit, Action Reload, Action Show, Action<bool> Answer)
{
    private const float PollSeconds = 0.1f;

    /// <summary>
    /// Reloads the kind when it is not ready, polls its readiness every 100 ms of game time for at most the wait limit,
    /// then shows it, or answers false when it did not become ready. A ready kind is shown before this returns.
    /// </summary>
    public void ShowWhenReady()
    {
        if (!IsReady())
        {
            Log.Warning("ADS MANAGER: Reload " + Name);
            Reload();
            Log.Warning("ADS MANAGER: Wait until " + Name + " ready (no more " + WaitLimit().ToString(CultureInfo.InvariantCulture) + "s)");
        }

        _ = WaitThenShow();
    }

    private async Awaitable WaitThenShow()
    {
        var waitTimeLoadAd = 0f;
        while (!IsReady() && waitTimeLoadAd < WaitLimit())
        {
            waitTimeLoadAd += PollSeconds;
            await Wait.Seconds(PollSeconds);
        }

        // Readiness is tested once more after the wait, as the app-open request asks; for the other kinds the answer
        // is the one the loop left with.
        if (IsReady())
        {
            Log.Warning("ADS MANAGER: Ready show " + Name);
            Show();
        }
        else
        {
            Log.Error("ADS MANAGER: Not ready show " + Name);
            Answer(false);
        }
    }
}
