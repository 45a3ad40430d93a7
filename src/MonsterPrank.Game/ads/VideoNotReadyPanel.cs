namespace Vantel;

/// <summary>
/// The full-screen message that a rewarded video was not shown: a dark backdrop that fades in and out, a popup
/// with its own animations and a close control that is visible only while the panel is open. It starts hidden.
/// </summary>
public class VideoNotReadyPanel : PromptPanel
{
    /// <summary>The close control, the panel's first child.</summary>
    public ScreenObject? closeButton;

    /// <summary>The live panel, the most recently created one.</summary>
    public static VideoNotReadyPanel? Instance { get; private set; }

    /// <inheritdoc/>
    protected override string OpenedLine => "enable video not ready panel";

    /// <summary>Switches the close control with the panel.</summary>
    protected override void ShowControls(bool shown) => closeButton!.SetActive(shown);

    /// <summary>Registers this panel as the live one.</summary>
    protected override void OnCreate() => Instance = this;
}
