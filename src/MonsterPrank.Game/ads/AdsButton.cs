/// <summary>Groups the objects that offer the user an ad: shows them all at creation and can hide them all.</summary>
public sealed class AdsButton : Component
{
    /// <summary>The objects that offer an ad, set in the scene data.</summary>
    public List<ScreenObject> buttons = [];

    /// <summary>Hides every listed object after 100 ms of game time.</summary>
    public void Disable() => Util.Delay(0.1f, () => SetAll(false));

    /// <summary>Shows every listed object.</summary>
    protected override void OnCreate() => SetAll(true);

    private void SetAll(bool active)
    {
        foreach (var button in buttons)
        {
            if (button != null)
            {
                button.SetActive(active);
            }
        }
    }
}
