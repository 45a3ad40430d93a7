using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI;
using Vantel;

/// <summary>
/// The play screen's loop control: locked at the start of each visit; a rewarded video unlocks it for the visit, and
/// from then on each press flips the loop toggle.
/// </summary>
public sealed class LoopButton : Component
{
    /// <summary>The play screen's loop toggle.</summary>
    public Toggle? loop;

    /// <summary>The lock overlay, shown while the control is locked.</summary>
    public ScreenObject? lockObj;

    /// <summary>The ad badge of the control (its look is authored; the code does not switch it).</summary>
    public ScreenObject? adIcon;

    /// <summary>True once a rewarded video has unlocked the control in this visit.</summary>
    public bool isUnlocked;

    /// <summary>The control's press: flips the loop when unlocked, otherwise asks for a rewarded video.</summary>
    public void ToggleLoop()
    {
        if (isUnlocked)
        {
            var toggle = loop ?? throw new InvalidOperationException("The loop control has no loop toggle set in the scene data.");
            toggle.IsOn = !toggle.IsOn;
            return;
        }

        var ads = MasterControl.Instance?._adsManager ?? throw new InvalidOperationException("There is no ads manager to unlock the loop.");
        ads.ShowRewardedVideo(RewardCallback);
    }

    /// <summary>The rewarded video's answer: when earned, the control unlocks (the loop itself stays as it is).</summary>
    public void RewardCallback(bool success)
    {
        if (!success)
        {
            return;
        }

        isUnlocked = true;
        lockObj?.SetActive(false);
    }

    /// <summary>Each visit: the loop is off and the control locked again.</summary>
    protected override void OnEnable()
    {
        if (loop != null)
        {
            loop.IsOn = false;
        }

        isUnlocked = false;
        lockObj?.SetActive(true);
    }
}
