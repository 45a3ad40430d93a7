using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// The scene data of the settings panel: a dark cover over the whole screen and, in the middle, a card with the
/// vibration and flashlight switches, the media volume, the share and invite buttons and a close control. The panel
/// is built switched off; <see cref="UIManager.OpenSetting"/> opens it.
/// </summary>
public static class SettingsPanelLayout
{
    /// <summary>The panel's heading.</summary>
    public const string Title = "Settings";

    /// <summary>The caption of the share button.</summary>
    public const string ShareCaption = "Share";

    /// <summary>The caption of the game-request button.</summary>
    public const string InviteCaption = "Invite";

    /// <summary>The card's size.</summary>
    public static readonly Vector2 CardSize = new(860, 1075);

    // Rows of the card, measured from its lower edge.
    private const float VibrationRow = 820;
    private const float FlashRow = 650;
    private const float VolumeLabelRow = 490;
    private const float VolumeBarRow = 405;
    private const float VolumeHintRow = 335;
    private const float SocialRow = 170;
    private const float HeaderHeight = 141;
    private const float LabelLeft = 70;
    private const float SwitchX = 700;
    private const float SwitchSize = 150;

    // A row's label starts at the card's margin, left-aligned in a box of this width.
    private const float LabelWidth = 460;
    private const float LabelX = LabelLeft + (LabelWidth / 2);

    private static readonly Color _cover = new(0.03f, 0.02f, 0.1f, 0.8f);
    private static readonly Color _soft = new(0.5f, 0.44f, 0.66f);
    private static readonly Color _track = new(0.3f, 0.22f, 0.55f);

    /// <summary>Where the card's centre sits on the reference screen.</summary>
    public static Vector2 CardCentre => new(540, 960);

    /// <summary>Builds the panel under <paramref name="canvas"/>, switched off, and returns its parts.</summary>
    public static SettingsPanelParts Build(ScreenObject canvas, Theme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var root = UIObjects.Create("SettingPanel", canvas).Stretch().ScreenObject;

        // Switched off before its components are added: their creation runs when the panel first opens.
        root.SetActive(false);
        root.AddComponent<Image>().Color = _cover;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        var card = UIObjects.Create("Popup", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize).ScreenObject;
        card.AddComponent<Image>().Sprite = theme.Ui("Panel");
        Label("Title", card, Title, theme.TitleFont, 84, Theme.Light, CardSize.X / 2, CardSize.Y - (HeaderHeight / 2), 640, HeaderHeight);

        Switch("Vibration", "Vibration", card, theme, VibrationRow, () => GameManager.Instance.ToggleVibration());
        Switch("Flash", "Flashlight", card, theme, FlashRow, () => GameManager.Instance.ToggleFlash());
        Volume(card, theme);

        var share = Pill("Share Button", card, theme, ShareCaption, 235);
        var invite = Pill("Request Button", card, theme, InviteCaption, CardSize.X - 235);
        ServicesSceneData.BindSocialControls(ServicesSceneData.BuildSocial(null), share, invite);

        var effect = card.AddComponent<PopupEffect>();
        effect.canvasGroup = group;
        effect.transparentValue = 1;
        effect.duration = 0.3f;
        effect.ease = Ease.OutBack;
        effect.disDuration = 0.2f;
        effect.disEase = Ease.InBack;
        effect.targetDisable = root;

        var panel = root.AddComponent<SettingPanel>();
        panel.popupEffect = effect;

        var close = UiKit.IconButton("Close Button", card, theme.Ui("Close"), new Vector2(CardSize.X - 30, CardSize.Y - 20), 130);
        close.OnClick.AddListener(panel.Disable);
        return new SettingsPanelParts(root, panel, effect);
    }

    private static void Switch(string name, string caption, ScreenObject card, Theme theme, float row, Action toggle)
    {
        Label(caption + " Label", card, caption, theme.LabelFont, 56, Theme.Ink, LabelX, row, LabelWidth, 90, TextAnchor.MiddleLeft);
        var on = theme.Ui(name + "On");
        var off = theme.Ui(name + "Off");
        var button = UiKit.IconButton(name, card, on, new Vector2(SwitchX, row), SwitchSize);
        button.ScreenObject.AddComponent<SettingButtonSprite>().buttonSprite = [off, on];
        button.OnClick.AddListener(toggle);
    }

    private static void Volume(ScreenObject card, Theme theme)
    {
        var font = theme.LabelFont;
        Label("Volume Label", card, "Media volume", font, 56, Theme.Ink, LabelX, VolumeLabelRow, LabelWidth, 90, TextAnchor.MiddleLeft);
        var percent = Label("Volume Percent", card, "", font, 56, Theme.Ink, 700, VolumeLabelRow, 140, 90, TextAnchor.MiddleRight);
        Label("Percent Sign", card, "%", font, 56, Theme.Ink, 795, VolumeLabelRow, 50, 90, TextAnchor.MiddleLeft);

        // The track and the fill are pills drawn at the bar's own size, so both ends stay round and smooth at any
        // window size; the fill is cut where the volume ends and capped there with a round end.
        var barWidth = CardSize.X - (2 * LabelLeft);
        const float inset = 6;
        const int fillHeight = 64 - (2 * (int)inset);
        var bar = UiKit.Box("Volume Slider", card, new Vector2(CardSize.X / 2, VolumeBarRow), new Vector2(barWidth, 64)).ScreenObject;
        var track = bar.AddComponent<Image>();
        track.Sprite = new Sprite(NativeAdArt.RoundedPlate((int)barWidth, 64, 32, Color.White, 0));
        track.Color = _track;
        var fillRect = UIObjects.Create("Fill", bar).Stretch();
        fillRect.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        var fill = fillRect.ScreenObject.AddComponent<Image>();
        fill.Sprite = new Sprite(NativeAdArt.RoundedPlate((int)(barWidth - (2 * inset)), fillHeight, fillHeight / 2, Color.White, 0));
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var capRect = UIObjects.Create("Fill End", fillRect.ScreenObject).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(fillHeight, fillHeight));
        var cap = capRect.ScreenObject.AddComponent<Image>();
        cap.Sprite = new Sprite(NativeAdArt.RoundedPlate(fillHeight, fillHeight, fillHeight / 2, Color.White, 0));
        cap.RaycastTarget = false;

        // The bar shows the phone's media volume, which only the volume keys change.
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.ValueChanged += value => ShowVolume(fill, capRect, value, barWidth - (2 * inset));
        ShowVolume(fill, capRect, slider.Value, barWidth - (2 * inset));
        bar.AddComponent<VolumeDetect>().text = percent;
        Label("Volume Hint", card, "Volume keys: + and -", font, 40, _soft, CardSize.X / 2, VolumeHintRow, 700, 60);
    }

    // Fills the bar up to value: the cut fill stops half a cap short of the end, where the round cap is centred.
    private static void ShowVolume(Image fill, RectTransform cap, float value, float width)
    {
        var radius = cap.SizeDelta.Y / 2;
        var end = Math.Max(value * width, 2 * radius);
        fill.FillAmount = value <= 0 ? 0 : (end - radius) / width;
        fill.Enabled = value > 0;
        cap.ScreenObject.SetActive(value > 0);
        cap.AnchoredPosition = new Vector2(end - radius, 0);
    }

    private static Button Pill(string name, ScreenObject card, Theme theme, string caption, float x)
    {
        var image = UiKit.Box(name, card, new Vector2(x, SocialRow), new Vector2(340, 120)).ScreenObject.AddComponent<Image>();
        image.Sprite = theme.Ui("Button");
        var button = UiKit.PressableImage(image);
        UiKit.PillCaption(image.ScreenObject, caption, theme.TitleFont, 5);
        return button;
    }

    private static Text Label(string name, ScreenObject parent, string content, Font font, float size, Color color, float x, float y, float width, float height, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiKit.Label(name, parent, content, font, size, color, new Vector2(x, y), new Vector2(width, height), alignment);
}
