using Vantel;

/// <summary>
/// A play-screen control over a toggle that a rewarded video unlocks for one visit: while locked a press asks for the
/// video, and once it is earned each press flips the toggle. Each visit starts with the toggle off and the control locked.
/// </summary>
public abstract class RewardUnlockedToggle : Component
{
    /// <summary>The lock overlay, shown while the control is locked.</summary>
    public ScreenObject? lockObj;

    /// <summary>The ad badge of the control (its look is authored; the code does not switch it).</summary>
    public ScreenObject? adIcon;

    /// <summary>True once a rewarded video has unlocked the control in this visit.</summary>
    public bool isUnlocked;

    /// <summary>The toggle the control switches.</summary>
    protected abstract Toggle? Switched { get; }

    /// <summary>The rewarded video's answer: when earned, the control unlocks (the toggle itself stays as it is).</summary>
    public void RewardCallback(bool success)
    {
        if (!success)
        {
            return;
        }

        isUnlocked = true;
        lockObj?.SetActive(false);
    }

    /// <summary>The control's press: flips the toggle when unlocked, otherwise asks for a rewarded video.</summary>
    protected void Press()
    {
        if (isUnlocked)
        {
            var toggle = Switched ?? throw new InvalidOperationException($"{Name}: there is no toggle set in the scene data.");
            toggle.IsOn = !toggle.IsOn;
            return;
        }

        var ads = MasterControl.Instance?._adsManager ?? throw new InvalidOperationException($"{Name}: there is no ads manager to unlock the control.");
        ads.ShowRewardedVideo(RewardCallback);
    }

    /// <summary>Each visit: the toggle is off and the control locked again.</summary>
    protected override void OnEnable()
    {
        if (Switched is { } toggle)
        {
            toggle.IsOn = false;
        }

        isUnlocked = false;
        lockObj?.SetActive(true);
    }
}
