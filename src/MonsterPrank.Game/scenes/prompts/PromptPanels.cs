using Vantel;

/// <summary>
/// The scene data of the two full-screen prompts, the no-internet panel and the video-not-ready panel: a canvas
/// above the app's own UI holding both, hidden until they are asked for. Every scene in which the prompts can be
/// asked for builds it.
/// </summary>
public static class PromptPanels
{
    /// <summary>The drawing order of the prompts' canvas, above the app's own canvases.</summary>
    public const int SortingOrder = 100;

    /// <summary>The title of the no-internet panel.</summary>
    public const string NoInternetTitle = "No Internet";

    /// <summary>The title of the video-not-ready panel.</summary>
    public const string VideoNotReadyTitle = "No Video Yet";

    private const float PopupWidth = 860;
    private const float PopupHeight = 1075;
    private const float HeaderHeight = PopupHeight * 158 / 1200;

    /// <summary>Builds the prompts' canvas with both panels in the scene being built.</summary>
    public static PromptPanelsParts Build(Theme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var canvas = UIObjects.CreateCanvas("Prompts", SortingOrder).ScreenObject;
        var noInternet = BuildNoInternetPanel(canvas, theme);
        var videoNotReady = BuildVideoNotReadyPanel(canvas, theme);
        return new PromptPanelsParts(canvas, noInternet, videoNotReady);
    }

    private static NoInternetPanel BuildNoInternetPanel(ScreenObject canvas, Theme theme)
    {
        var root = PanelRoot("NoInternetPanel", canvas, out var darkBG);
        var popup = Popup(root, theme, NoInternetTitle, theme.Monster("Ghost"), "Your phone is offline. Turn on Wi-Fi or mobile data and the monsters will be right back.");
        var wifi = UiKit.PillButton("Wifi Button", popup.ScreenObject, theme, "Wi-Fi Settings", new Vector2(0, -390));
        wifi.OnClick.AddListener(() => InternetConnection.Instance?.OpenWifiSetting());

        var panel = root.AddComponent<NoInternetPanel>();
        panel.darkBG = darkBG;
        panel.popup = popup;
        return panel;
    }

    private static VideoNotReadyPanel BuildVideoNotReadyPanel(ScreenObject canvas, Theme theme)
    {
        var root = PanelRoot("VideoNotReadyPanel", canvas, out var darkBG);
        // The close control sits in the right end of the popup's header; an OK button fills the popup's lower part.
        var close = UiKit.Centered("Close Button", root, new Vector2((PopupWidth / 2) - 80, (PopupHeight - HeaderHeight) / 2), new Vector2(104, 104));
        var closeImage = close.ScreenObject.AddComponent<Image>();
        closeImage.Sprite = theme.Ui("Close");
        var closeButton = close.ScreenObject.AddComponent<Button>();
        closeButton.TargetGraphic = closeImage;
        var popup = Popup(root, theme, VideoNotReadyTitle, theme.Monster("Robot"), "No video could be played right now. Please try again in a moment.");
        var ok = UiKit.PillButton("OK Button", popup.ScreenObject, theme, "OK", new Vector2(0, -390));
        close.ScreenObject.SetAsLastSibling();

        var panel = root.AddComponent<VideoNotReadyPanel>();
        panel.darkBG = darkBG;
        panel.popup = popup;
        panel.closeButton = close.ScreenObject;
        closeButton.OnClick.AddListener(panel.Disable);
        ok.OnClick.AddListener(panel.Disable);
        return panel;
    }

    // The panel's root: the dark backdrop over the whole screen, which also takes the pointer, and its canvas group.
    private static ScreenObject PanelRoot(string name, ScreenObject canvas, out Image darkBG)
    {
        var root = UIObjects.Create(name, canvas).Stretch().ScreenObject;
        darkBG = root.AddComponent<Image>();
        darkBG.Color = Theme.Veil;
        root.AddComponent<CanvasGroup>();
        return root;
    }

    private static Popup Popup(ScreenObject root, Theme theme, string title, Sprite picture, string message)
    {
        var box = UiKit.Centered("Popup", root, Vector2.Zero, new Vector2(PopupWidth, PopupHeight)).ScreenObject;
        box.AddComponent<Image>().Sprite = theme.Ui("Panel");
        box.AddComponent<CanvasGroup>();

        var heading = UiKit.CenteredLabel("Title", box, title, theme.TitleFont, 84, Theme.Light, new Vector2(0, (PopupHeight - HeaderHeight) / 2), new Vector2(PopupWidth - 80, HeaderHeight));
        heading.Alignment = TextAnchor.MiddleCenter;
        var image = UiKit.Centered("Picture", box, new Vector2(0, 150), new Vector2(380, 380)).ScreenObject.AddComponent<Image>();
        image.Sprite = picture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        UiKit.CenteredLabel("Message", box, message, theme.LabelFont, 48, Theme.Ink, new Vector2(0, -170), new Vector2(PopupWidth - 140, 230));
        return box.AddComponent<Popup>();
    }
}
