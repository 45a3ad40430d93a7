using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI;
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

    private static readonly Color Cover = new(0.03f, 0.02f, 0.1f, 0.8f);
    private static readonly Color Ink = new(0.27f, 0.17f, 0.47f);
    private static readonly Color Soft = new(0.5f, 0.44f, 0.66f);
    private static readonly Color Track = new(0.3f, 0.22f, 0.55f);
    private static readonly Color OnAccent = new(1f, 1f, 1f);

    /// <summary>Where the card's centre sits on the reference screen.</summary>
    public static Vector2 CardCentre => new(540, 960);

    /// <summary>Builds the panel under <paramref name="canvas"/>, switched off, and returns its root.</summary>
    public static ScreenObject Build(ScreenObject canvas, ContentFolder content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var root = UIObjects.Create("SettingPanel", canvas).Stretch().ScreenObject;

        // Switched off before its components are added: their creation runs when the panel first opens.
        root.SetActive(false);
        root.AddComponent<Image>().Color = Cover;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        var card = UIObjects.Create("Popup", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize).ScreenObject;
        card.AddComponent<Image>().Sprite = content.LoadSprite("Sprites/UI/Panel.png");
        var titleFont = content.LoadFont(LoadingScene.TitleFont);
        var labelFont = content.LoadFont(LoadingScene.LabelFont);
        Label("Title", card, Title, titleFont, 84, OnAccent, CardSize.X / 2, CardSize.Y - (HeaderHeight / 2), 640, HeaderHeight);

        Switch("Vibration", "Vibration", card, content, labelFont, VibrationRow, () => GameManager.Instance.ToggleVibration());
        Switch("Flash", "Flashlight", card, content, labelFont, FlashRow, () => GameManager.Instance.ToggleFlash());
        Volume(card, content, labelFont);

        var share = Pill("Share Button", card, content, titleFont, ShareCaption, 235);
        var invite = Pill("Request Button", card, content, titleFont, InviteCaption, CardSize.X - 235);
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

        var close = IconButton("Close Button", card, content.LoadSprite("Sprites/UI/Close.png"), CardSize.X - 30, CardSize.Y - 20, 130);
        close.OnClick.AddListener(panel.Disable);
        return root;
    }

    private static void Switch(string name, string caption, ScreenObject card, ContentFolder content, Font font, float row, Action toggle)
    {
        Label(caption + " Label", card, caption, font, 56, Ink, LabelLeft + 230, row, 460, 90, TextAnchor.MiddleLeft);
        var on = content.LoadSprite("Sprites/UI/" + name + "On.png");
        var off = content.LoadSprite("Sprites/UI/" + name + "Off.png");
        var button = IconButton(name, card, on, SwitchX, row, SwitchSize);
        button.ScreenObject.AddComponent<SettingButtonSprite>().buttonSprite = [off, on];
        button.OnClick.AddListener(toggle);
    }

    private static void Volume(ScreenObject card, ContentFolder content, Font font)
    {
        Label("Volume Label", card, "Media volume", font, 56, Ink, LabelLeft + 230, VolumeLabelRow, 460, 90, TextAnchor.MiddleLeft);
        var percent = Label("Volume Percent", card, "", font, 56, Ink, 700, VolumeLabelRow, 140, 90, TextAnchor.MiddleRight);
        Label("Percent Sign", card, "%", font, 56, Ink, 795, VolumeLabelRow, 50, 90, TextAnchor.MiddleLeft);

        // The track and the fill are pills drawn at the bar's own size, so both ends stay round and smooth at any
        // window size; the fill is cut where the volume ends and capped there with a round end.
        var barWidth = CardSize.X - (2 * LabelLeft);
        const float inset = 6;
        const int fillHeight = 64 - (2 * (int)inset);
        var bar = Box("Volume Slider", card, CardSize.X / 2, VolumeBarRow, barWidth, 64).ScreenObject;
        var track = bar.AddComponent<Image>();
        track.Sprite = new Sprite(NativeAdArt.RoundedPlate((int)barWidth, 64, 32, Color.White, 0));
        track.Color = Track;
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
        Label("Volume Hint", card, "Volume keys: + and -", font, 40, Soft, CardSize.X / 2, VolumeHintRow, 700, 60);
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

    private static Button Pill(string name, ScreenObject card, ContentFolder content, Font font, string caption, float x)
    {
        var image = Box(name, card, x, SocialRow, 340, 120).ScreenObject.AddComponent<Image>();
        image.Sprite = content.LoadSprite("Sprites/UI/Button.png");
        var button = Pressable(image);
        var label = UIObjects.Create("Label", image.ScreenObject).Stretch();
        label.AnchoredPosition = new Vector2(0, 5);
        var text = label.ScreenObject.AddComponent<Text>();
        text.Content = caption;
        text.Font = font;
        text.FontSize = 52;
        text.Color = OnAccent;
        text.RaycastTarget = false;
        return button;
    }

    private static Button IconButton(string name, ScreenObject parent, Sprite icon, float x, float y, float size)
    {
        var image = Box(name, parent, x, y, size, size).ScreenObject.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        return Pressable(image);
    }

    // A button on the image's object, which shrinks while held and clicks when pressed.
    private static Button Pressable(Image image)
    {
        var holder = image.ScreenObject;
        holder.AddComponent<HandleMouseDownButton>();
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = image;
        holder.AddComponent<ClickSound>().soundName = ContentSounds.ClickSound;
        return button;
    }

    private static Text Label(string name, ScreenObject parent, string content, Font font, float size, Color color, float x, float y, float width, float height, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UIObjects.AddText(Box(name, parent, x, y, width, height), content, font, size, color, alignment);
        text.RaycastTarget = false;
        return text;
    }

    // A rectangle centred at (x, y) from its parent's lower-left corner.
    private static RectTransform Box(string name, ScreenObject parent, float x, float y, float width, float height)
    {
        var rect = UIObjects.Create(name, parent).Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }
}
