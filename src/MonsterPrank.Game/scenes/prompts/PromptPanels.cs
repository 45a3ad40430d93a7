using System.Numerics;
using MonsterPrank.Engine;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.UI;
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

    private static readonly Color Backdrop = new(0.03f, 0.02f, 0.1f, 0.82f);
    private static readonly Color Ink = new(0.27f, 0.17f, 0.47f);
    private static readonly Color OnAccent = new(1f, 1f, 1f);

    /// <summary>Builds the prompts' canvas with both panels in the scene being built.</summary>
    public static ScreenObject Build()
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
        var content = engine.Content;
        var canvas = UIObjects.CreateCanvas("Prompts", SortingOrder).ScreenObject;
        BuildNoInternetPanel(canvas, content);
        BuildVideoNotReadyPanel(canvas, content);
        return canvas;
    }

    private static void BuildNoInternetPanel(ScreenObject canvas, ContentFolder content)
    {
        var root = PanelRoot("NoInternetPanel", canvas, out var darkBG);
        var popup = Popup(root, content, NoInternetTitle, content.LoadSprite("Sprites/Monsters/Ghost.png"), "Your phone is offline. Turn on Wi-Fi or mobile data and the monsters will be right back.");
        var wifi = PillButton("Wifi Button", popup.ScreenObject, content, "Wi-Fi Settings", new Vector2(0, -390));
        wifi.OnClick.AddListener(() => InternetConnection.Instance?.OpenWifiSetting());

        var panel = root.AddComponent<NoInternetPanel>();
        panel.darkBG = darkBG;
        panel.popup = popup;
    }

    private static void BuildVideoNotReadyPanel(ScreenObject canvas, ContentFolder content)
    {
        var root = PanelRoot("VideoNotReadyPanel", canvas, out var darkBG);
        // The close control sits in the right end of the popup's header; an OK button fills the popup's lower part.
        var close = Centered("Close Button", root, new Vector2((PopupWidth / 2) - 80, (PopupHeight - HeaderHeight) / 2), new Vector2(104, 104));
        var closeImage = close.ScreenObject.AddComponent<Image>();
        closeImage.Sprite = content.LoadSprite("Sprites/UI/Close.png");
        var closeButton = close.ScreenObject.AddComponent<Button>();
        closeButton.TargetGraphic = closeImage;
        var popup = Popup(root, content, VideoNotReadyTitle, content.LoadSprite("Sprites/Monsters/Robot.png"), "No video could be played right now. Please try again in a moment.");
        var ok = PillButton("OK Button", popup.ScreenObject, content, "OK", new Vector2(0, -390));
        close.ScreenObject.SetAsLastSibling();

        var panel = root.AddComponent<VideoNotReadyPanel>();
        panel.darkBG = darkBG;
        panel.popup = popup;
        panel.closeButton = close.ScreenObject;
        closeButton.OnClick.AddListener(panel.Disable);
        ok.OnClick.AddListener(panel.Disable);
    }

    // The panel's root: the dark backdrop over the whole screen, which also takes the pointer, and its canvas group.
    private static ScreenObject PanelRoot(string name, ScreenObject canvas, out Image darkBG)
    {
        var root = UIObjects.Create(name, canvas).Stretch().ScreenObject;
        darkBG = root.AddComponent<Image>();
        darkBG.Color = Backdrop;
        root.AddComponent<CanvasGroup>();
        return root;
    }

    private static Popup Popup(ScreenObject root, ContentFolder content, string title, Sprite picture, string message)
    {
        var box = Centered("Popup", root, Vector2.Zero, new Vector2(PopupWidth, PopupHeight)).ScreenObject;
        box.AddComponent<Image>().Sprite = content.LoadSprite("Sprites/UI/Panel.png");
        box.AddComponent<CanvasGroup>();

        var heading = Label("Title", box, title, content.LoadFont(LoadingScene.TitleFont), 84, OnAccent, new Vector2(0, (PopupHeight - HeaderHeight) / 2), new Vector2(PopupWidth - 80, HeaderHeight));
        heading.Alignment = TextAnchor.MiddleCenter;
        var image = Centered("Picture", box, new Vector2(0, 150), new Vector2(380, 380)).ScreenObject.AddComponent<Image>();
        image.Sprite = picture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Label("Message", box, message, content.LoadFont(LoadingScene.LabelFont), 48, Ink, new Vector2(0, -170), new Vector2(PopupWidth - 140, 230));
        return box.AddComponent<Popup>();
    }

    /// <summary>A pill-shaped button with a white caption, centred at <paramref name="position"/> from its parent's centre.</summary>
    internal static Button PillButton(string name, ScreenObject parent, ContentFolder content, string caption, Vector2 position)
    {
        var rect = Centered(name, parent, position, new Vector2(520, 148));
        var image = rect.ScreenObject.AddComponent<Image>();
        image.Sprite = content.LoadSprite("Sprites/UI/Button.png");
        var button = rect.ScreenObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = UIObjects.Create("Label", rect.ScreenObject).Stretch();
        label.AnchoredPosition = new Vector2(0, 6);
        var text = label.ScreenObject.AddComponent<Text>();
        text.Content = caption;
        text.Font = content.LoadFont(LoadingScene.LabelFont);
        text.FontSize = 52;
        text.Color = OnAccent;
        return button;
    }

    /// <summary>A text label centred at <paramref name="position"/> from its parent's centre.</summary>
    internal static Text Label(string name, ScreenObject parent, string content, Font font, float size, Color color, Vector2 position, Vector2 box)
    {
        return UIObjects.AddText(Centered(name, parent, position, box), content, font, size, color);
    }

    // A rectangle of the given size whose centre sits at the given offset from its parent's centre.
    internal static RectTransform Centered(string name, ScreenObject parent, Vector2 position, Vector2 size) =>
        UIObjects.Create(name, parent).Place(new Vector2(0.5f, 0.5f), position, size);
}
