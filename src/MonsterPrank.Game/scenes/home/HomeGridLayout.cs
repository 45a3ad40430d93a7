using System.Numerics;
using MonsterPrank.Engine;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// The home screen's look, inside the "Menu" HUD: the title bar with the settings control, the clipped scroll view
/// holding the two-column grid of monster cards (above the banner strip), the scroll-down control and the card
/// template. Positions are on the reference screen (1080 × 1920, y up), measured from the HUD's lower-left corner.
/// </summary>
public static class HomeGridLayout
{
    // The title bar takes the top of the screen; the grid's window runs from it down to the banner strip.
    private const float ScreenWidth = 1080;
    private const float TitleBarBottom = 1710;
    private const float TitleBarHeight = 1920 - TitleBarBottom;
    private const float GridBottom = 170;

    // The gap between the columns also sets the cell size; the cells take 90 % of half the width it leaves, and the
    // rest, split evenly, keeps the two columns centred.
    private const float ColumnSpacing = 30;
    private const float RowSpacing = 30;
    private const float SidePadding = (ScreenWidth - ColumnSpacing) * 0.05f;
    private const float TopPadding = 36;

    // The last row stays clear of the scroll-down control when the grid is scrolled to its end.
    private const float BottomPadding = 170;

    private static readonly Vector2 TitleBarCentre = new(540, TitleBarBottom + (TitleBarHeight / 2));
    private static readonly Vector2 SettingsCentre = new(985, TitleBarHeight / 2);
    private static readonly Vector2 ScrollDownCentre = new(1020, 250);

    private static readonly Color TitleColor = new(1f, 1f, 1f);
    private static readonly Color TitleShadow = new(0.1f, 0.04f, 0.26f, 0.7f);
    private static readonly Color NameColor = new(0.27f, 0.17f, 0.47f);
    private static readonly Color ShadeColor = new(0.1f, 0.06f, 0.26f, 0.62f);
    private static readonly Color ProgressColor = new(1f, 0.86f, 0.32f);

    /// <summary>
    /// Builds the home screen under <paramref name="menuHud"/> and returns its grid holder. The holder sits on the
    /// scroll view, a direct child of the HUD, which also carries the grid's <see cref="ScrollRect"/>.
    /// </summary>
    public static ButtonHolder Build(ScreenObject menuHud)
    {
        ArgumentNullException.ThrowIfNull(menuHud);
        var content = (GameEngine.Current ?? throw new InvalidOperationException("No engine is running.")).Content;
        var titleFont = content.LoadFont(LoadingScene.TitleFont);
        var labelFont = content.LoadFont(LoadingScene.LabelFont);

        BuildTitleBar(menuHud, content, titleFont);
        var (holder, grid, scrolled) = BuildScrollView(menuHud);
        holder.buttonPrefab = CardTemplate(content, labelFont);
        holder.adPrefab = NativeAdsSceneData.BuildGridCardTemplate();
        holder.adIndex = [3, 9, 15, 21];
        BuildScrollDown(menuHud, content, grid, scrolled);
        return holder;
    }

    private static void BuildTitleBar(ScreenObject menuHud, ContentFolder content, Font titleFont)
    {
        var bar = Box("Title Bar", menuHud, TitleBarCentre, new Vector2(ScreenWidth, TitleBarHeight)).ScreenObject;
        var local = new Vector2(540, TitleBarHeight / 2);
        Label("Title Shadow", bar, LoadingScene.Title, titleFont, 100, TitleShadow, local + new Vector2(0, -7), new Vector2(780, 150));
        Label("Title", bar, LoadingScene.Title, titleFont, 100, TitleColor, local, new Vector2(780, 150));

        var settings = IconButton("Settings Button", bar, content.LoadSprite("Sprites/UI/Settings.png"), SettingsCentre, 124);
        settings.OnClick.AddListener(() => UIManager.Instance.OpenSetting());
    }

    private static (ButtonHolder Holder, GridLayoutGroup Grid, RectTransform Content) BuildScrollView(ScreenObject menuHud)
    {
        var height = TitleBarBottom - GridBottom;
        var scrollView = Box("Scroll View", menuHud, new Vector2(540, GridBottom + (height / 2)), new Vector2(ScreenWidth, height));
        var viewport = UIObjects.Create("Viewport", scrollView.ScreenObject).Stretch();
        viewport.ScreenObject.AddComponent<RectMask>();

        // Invisible, but it takes the pointer in the gaps between cards, so a drag or a wheel turn anywhere scrolls.
        viewport.ScreenObject.AddComponent<Image>().Color = Color.Clear;

        var gridContent = UIObjects.Create("Content", viewport.ScreenObject).Stretch();
        gridContent.AnchorMin = new Vector2(0, 1);
        gridContent.Pivot = new Vector2(0.5f, 1);
        var grid = gridContent.ScreenObject.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(ColumnSpacing, RowSpacing);
        grid.Padding = new Padding(SidePadding, SidePadding, TopPadding, BottomPadding);
        grid.ConstraintCount = 2;
        grid.ResizeToFit = true;

        var scroll = scrollView.ScreenObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = gridContent;

        var holder = scrollView.ScreenObject.AddComponent<ButtonHolder>();
        holder.grid = grid;
        return (holder, grid, gridContent);
    }

    private static void BuildScrollDown(ScreenObject menuHud, ContentFolder content, GridLayoutGroup grid, RectTransform scrolled)
    {
        var button = IconButton("Scroll Down Button", menuHud, content.LoadSprite("Sprites/UI/ScrollDown.png"), ScrollDownCentre, 104);
        var stepper = button.ScreenObject.AddComponent<ButtonScroll>();
        stepper.content = scrolled;
        stepper.layoutGroup = grid;
        button.OnClick.AddListener(stepper.OnScrollDown);
    }

    // One card: the rounded card with the monster's picture and name, and over the picture the lock overlay with its
    // shade, lock, progress label and ad badge. The grid sizes the card; everything on it is placed in shares of it.
    private static ObjectTemplate CardTemplate(ContentFolder content, Font labelFont)
    {
        var card = content.LoadSprite("Sprites/UI/Card.png");
        var lockIcon = content.LoadSprite("Sprites/UI/Lock.png");
        var adBadge = content.LoadSprite("Sprites/UI/AdBadge.png");
        var shade = new Sprite(RoundedShade(416, 320, 24), "Card Shade");
        var disc = InitialsLayout.Disc();
        return new ObjectTemplate("Monster Card", parent =>
        {
            var rect = UIObjects.Create("Monster Card", parent);
            var root = rect.ScreenObject;

            // Built switched off, so that the card's own components are created only once everything is wired.
            root.SetActive(false);
            var background = root.AddComponent<Image>();
            background.Sprite = card;
            var group = root.AddComponent<CanvasGroup>();
            root.AddComponent<HandleMouseDownButton>();
            var button = root.AddComponent<Button>();
            button.TargetGraphic = background;
            root.AddComponent<ClickSound>().soundName = ContentSounds.ClickSound;

            // The picture fills the card's inner panel, and the name the strip below it.
            var icon = Area("Monster Icon", root, new Vector2(0.16f, 0.3f), new Vector2(0.84f, 0.92f)).ScreenObject.AddComponent<Image>();
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            InitialsLayout.Add(icon, disc, labelFont, 120);
            var name = Area("Monster Name", root, new Vector2(0.06f, 0.04f), new Vector2(0.94f, 0.25f)).ScreenObject.AddComponent<Text>();
            StyleLabel(name, labelFont, 46, NameColor);

            var overlay = Area("Lock", root, new Vector2(0.0625f, 0.268f), new Vector2(0.9375f, 0.946f)).ScreenObject;
            var dim = UIObjects.Create("Shade", overlay).Stretch().ScreenObject.AddComponent<Image>();
            dim.Sprite = shade;
            dim.Color = ShadeColor;
            var padlock = UIObjects.Create("Lock Icon", overlay).Place(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(120, 120)).ScreenObject.AddComponent<Image>();
            padlock.Sprite = lockIcon;
            var progress = Area("Progress", overlay, new Vector2(0, 0.06f), new Vector2(1, 0.3f)).ScreenObject.AddComponent<Text>();
            StyleLabel(progress, labelFont, 44, ProgressColor);
            var badge = UIObjects.Create("Ad Badge", overlay).Place(Vector2.One, new Vector2(-14, -14), new Vector2(140, 63)).ScreenObject.AddComponent<Image>();
            badge.Sprite = adBadge;

            var monsterButton = root.AddComponent<MonsterButton>();
            monsterButton.monsterName = name;
            monsterButton.adsWatched = progress;
            monsterButton.monsterIcon = icon;
            monsterButton.lockObj = overlay;
            monsterButton.canvasGroup = group;
            button.OnClick.AddListener(monsterButton.ButtonPressed);
            root.SetActive(true);
            return root;
        });
    }

    private static Button IconButton(string name, ScreenObject parent, Sprite icon, Vector2 centre, float size)
    {
        var holder = Box(name, parent, centre, new Vector2(size, size)).ScreenObject;
        var image = holder.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        holder.AddComponent<HandleMouseDownButton>();
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = image;
        holder.AddComponent<ClickSound>().soundName = ContentSounds.ClickSound;
        return button;
    }

    private static void Label(string name, ScreenObject parent, string content, Font font, float size, Color color, Vector2 centre, Vector2 box)
    {
        var text = Box(name, parent, centre, box).ScreenObject.AddComponent<Text>();
        text.Content = content;
        StyleLabel(text, font, size, color);
    }

    private static void StyleLabel(Text text, Font font, float size, Color color)
    {
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
    }

    // A fixed-size rectangle whose centre sits at `centre` from its parent's lower-left corner.
    private static RectTransform Box(string name, ScreenObject parent, Vector2 centre, Vector2 size)
    {
        var rect = UIObjects.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return rect;
    }

    // A rectangle spanning the given shares of its parent, so it follows whatever size the parent is given.
    private static RectTransform Area(string name, ScreenObject parent, Vector2 min, Vector2 max)
    {
        var rect = UIObjects.Create(name, parent).Stretch();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        return rect;
    }

    // A white rounded rectangle with smooth edges on a transparent ground, tinted by the image that shows it.
    private static Texture RoundedShade(int width, int height, float radius)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var dx = MathF.Max(0, MathF.Abs(x + 0.5f - (width / 2f)) - ((width / 2f) - radius));
                var dy = MathF.Max(0, MathF.Abs(y + 0.5f - (height / 2f)) - ((height / 2f) - radius));
                var coverage = Math.Clamp(radius - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
                var index = ((y * width) + x) * 4;
                pixels[index] = 255;
                pixels[index + 1] = 255;
                pixels[index + 2] = 255;
                pixels[index + 3] = (byte)MathF.Round(coverage * 255);
            }
        }

        return new Texture("Card Shade", width, height, pixels);
    }
}
