/// <summary>
/// The play screen's haunt control: like the loop, locked at the start of each visit until a rewarded video unlocks
/// it; then each press switches haunting on or off.
/// </summary>
public sealed class HauntButton : RewardUnlockedToggle
{
    /// <summary>The play screen's haunt toggle.</summary>
    public Toggle? haunt;

    /// <inheritdoc />
    protected override Toggle? Switched => haunt;

    /// <summary>The control's press: switches haunting when unlocked, otherwise asks for a rewarded video.</summary>
    public void ToggleHaunt() => Press();
}
