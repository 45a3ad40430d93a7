using MonsterPrank.Engine.Storage;
using Vantel;
using Vantel.Utility;

/// <summary>
/// Shows exactly one HUD of the main scene at a time ("Menu" for the home grid, "Gameplay" for the play screen),
/// opens the settings panel, and performs the return from the play screen, which passes through an interstitial.
/// It also holds the two theme values that the monster cards read.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    /// <summary>The panel that <see cref="SetInternetPanel"/> shows or hides.</summary>
    public ScreenObject? internetPanel;

    /// <summary>The HUD shown now, or none.</summary>
    public ScreenObject? currentHUD;

    /// <summary>Root of the settings panel.</summary>
    public ScreenObject? settingPanel;

    /// <summary>Every HUD; a HUD is known by its object name.</summary>
    public ScreenObject[] Huds = [];

    /// <summary>Background sprite of a monster card.</summary>
    public Sprite? selectCard;

    /// <summary>Colour of a monster card's name text.</summary>
    public Color textColor = Color.White;

    /// <summary>Hides the current HUD and shows the first HUD named exactly <paramref name="hudName"/>, if any.</summary>
    public void ChangeHUD(string hudName)
    {
        if (currentHUD != null)
        {
            currentHUD.SetActive(false);
        }

        currentHUD = Array.Find(Huds, hud => hud != null && string.Equals(hud.Name, hudName, StringComparison.Ordinal));
        if (currentHUD != null)
        {
            currentHUD.SetActive(true);
        }
    }

    /// <summary>
    /// Asks for an interstitial and, once the ads side answers, returns to the home grid. Called by the play screen's
    /// own back control, it first takes its pending entry off the back stack.
    /// </summary>
    public void BackToMenu()
    {
        AndroidBackButton.RemoveAction(BackToMenu);
        MasterControl.Instance!.ShowInterAd(_ => BackProcess());
    }

    /// <summary>Announces the settings panel, shows it and pushes its closing onto the back stack.</summary>
    public void OpenSetting()
    {
        this.PostEvent(EventID.OpenSetting);
        settingPanel!.SetActive(true);
        var panel = SettingPanel.Instance;
        AndroidBackButton.AddAction(panel!.Disable);
    }

    /// <summary>Shows or hides the internet panel; any failure is swallowed.</summary>
    public void SetInternetPanel(bool status)
    {
        try
        {
            internetPanel!.SetActive(status);
        }
#pragma warning disable CA1031 // Showing or hiding this panel must never break its caller.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    /// <summary>Registers the play-screen switch and shows the home grid.</summary>
    protected override void OnStart()
    {
        this.RegisterListener(EventID.GoToPlay, _ => ChangeHUD("Gameplay"));
        ChangeHUD("Menu");
    }

    private void BackProcess()
    {
        ChangeHUD("Menu");
        GameManager.Instance.currentState = State.Home;
        this.PostEvent(EventID.BackToMenu);
        PrefAccess.SetFirstTimePlay(false);
    }
}
