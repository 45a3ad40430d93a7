namespace Vantel;

/// <summary>
/// The full-screen panel shown while the phone is offline: a dark backdrop that fades in and out and a popup with
/// its own show and hide animations. It starts hidden.
/// </summary>
public sealed class NoInternetPanel : PromptPanel
{
    /// <summary>The live panel, the most recently created one.</summary>
    public static NoInternetPanel? Instance { get; private set; }

    /// <inheritdoc/>
    protected override string OpenedLine => " enable no internet panel";

    /// <summary>Registers this panel as the live one.</summary>
    protected override void OnCreate() => Instance = this;
}
