using Vantel;
using Vantel.Utility;

/// <summary>The settings panel: logs each opening, closes with its hide animation and announces its closing.</summary>
public sealed class SettingPanel : Component
{
    /// <summary>The live panel, set at its creation.</summary>
    public static SettingPanel? Instance { get; private set; }

    /// <summary>The panel's show and hide animation; its hide ends by deactivating the panel.</summary>
    public PopupEffect? popupEffect;

    /// <summary>
    /// Starts the hide animation, which deactivates the panel when it ends. Called by the panel's own close control, it
    /// first takes its pending entry off the back stack.
    /// </summary>
    public void Disable()
    {
        AndroidBackButton.RemoveAction(Disable);
        popupEffect!.Disappearance();
    }

    /// <summary>Registers this panel.</summary>
    protected override void OnCreate() => Instance = this;

    /// <summary>Logs "SETTING" each time the panel opens.</summary>
    protected override void OnEnable() =>
        AnalyticsEvents.SendOrWarn("SETTING", "SettingPanel: no analytics manager; SETTING is not sent");

    /// <summary>
    /// Posts <see cref="EventID.CloseSetting"/> each time the panel closes. When the scene ends with the panel open, its
    /// bus has gone first: nobody is left to hear, and asking for the bus then would make a stray one.
    /// </summary>
    protected override void OnDisable()
    {
        if (EventDispatcher.HasInstance())
        {
            this.PostEvent(EventID.CloseSetting);
        }
    }
}
