using System.Globalization;
using Vantel;

// The timer: the countdown with its ad-gated options, its analytics events and its label.
public sealed partial class GameplayUI
{
    /// <summary>
    /// A timer option was chosen: stops playing, then clears the countdown (option 0), starts it (an option free in
    /// this visit), or asks for a rewarded video first.
    /// </summary>
    public void OnChangedTimer(int index)
    {
        SetPlaying(false);
        StopHaunting();
        if (index == 0)
        {
            countdown = false;
            Required(cdText).ScreenObject.SetActive(false);
        }
        else if (index > LastAdLockedOption || adsWatched[index] != 0)
        {
            RewardCallback(index);
        }
        else
        {
            MasterControl.Instance!.ShowRewardAd(earned =>
            {
                if (earned)
                {
                    RewardCallback(index);
                }
            });
        }
    }

    /// <summary>Unlocks timer option <paramref name="index"/> for the visit, reports it and starts its countdown.</summary>
    public void RewardCallback(int index)
    {
        adsWatched[index] = 1;
        LogTimeEvent(index);
        var label = Required(cdText);
        label.ScreenObject.SetActive(true);
        timeRemain = countdownTime[index];
        label.Content = CountdownPrefix + FormatTime(timeRemain);
        countdown = true;
    }

    /// <summary>Reports the chosen timer: "TIMER_{minutes}M_{id}" above a minute, "TIMER_{seconds}S_{id}" otherwise; nothing for option 0.</summary>
    public void LogTimeEvent(int index)
    {
        if (index == 0)
        {
            return;
        }

        var seconds = countdownTime[index];
        var name = seconds > 60
            ? string.Format(CultureInfo.InvariantCulture, "TIMER_{0}M_{1}", seconds / 60, IdText())
            : string.Format(CultureInfo.InvariantCulture, "TIMER_{0}S_{1}", seconds, IdText());
        LogEvent(name);
    }

    /// <summary>Whole minutes and seconds of <paramref name="seconds"/> (fraction dropped), two digits each: 75 gives 01:15.</summary>
    public static string FormatTime(float seconds)
    {
        var whole = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }

    /// <summary>
    /// The countdown ended: stops anything that plays and starts the sound again 0.2 s later, unless the user has
    /// left the play screen meanwhile.
    /// </summary>
    public void PlayWhenCountdownComplete()
    {
        SetPlaying(false);
        Util.Delay(RestartDelay, () =>
        {
            if (!IsDestroyed && ScreenObject.ActiveInHierarchy)
            {
                SetPlaying(true);
            }
        });
    }
}
