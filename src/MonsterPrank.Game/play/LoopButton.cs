/// <summary>
/// The play screen's loop control: locked at the start of each visit; a rewarded video unlocks it for the visit, and
/// from then on each press flips the loop toggle.
/// </summary>
public sealed class LoopButton : RewardUnlockedToggle
{
    /// <summary>The play screen's loop toggle.</summary>
    public Toggle? loop;

    /// <inheritdoc />
    protected override Toggle? Switched => loop;

    /// <summary>The control's press: flips the loop when unlocked, otherwise asks for a rewarded video.</summary>
    public void ToggleLoop() => Press();
}
