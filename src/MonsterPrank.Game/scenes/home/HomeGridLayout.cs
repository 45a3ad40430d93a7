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

    private static readonly Vector2 _titleBarCentre = new(ScreenWidth / 2, TitleBarBottom + (TitleBarHeight / 2));
    private static readonly Vector2 _settingsCentre = new(985, TitleBarHeight / 2);
    private static readonly Vector2 _scrollDownCentre = new(1020, 250);

    private static readonly Color _titleShadow = new(0.1f, 0.04f, 0.26f, 0.7f);
    private static readonly Color _shadeColor = new(0.1f, 0.06f, 0.26f, 0.62f);

    /// <summary>
    /// Builds the home screen under <paramref name="menuHud"/> and returns its grid holder. The holder sits on the
    /// scroll view, a direct child of the HUD, which also carries the grid's <see cref="ScrollRect"/>.
    /// </summary>
    public static ButtonHolder Build(ScreenObject menuHud, Theme theme)
    {
        ArgumentNullException.ThrowIfNull(menuHud);
        ArgumentNullException.ThrowIfNull(theme);
        BuildTitleBar(menuHud, theme);
        var (holder, grid, scrolled) = BuildScrollView(menuHud);
        holder.buttonPrefab = CardTemplate(theme);
        holder.adPrefab = NativeAdsSceneData.BuildGridCardTemplate(theme);
        holder.adIndex = [3, 9, 15, 21];
        BuildScrollDown(menuHud, theme, grid, scrolled);
        return holder;
    }

    private static void BuildTitleBar(ScreenObject menuHud, Theme theme)
    {
        var bar = UiKit.Box("Title Bar", menuHud, _titleBarCentre, new Vector2(ScreenWidth, TitleBarHeight)).ScreenObject;
        var local = new Vector2(540, TitleBarHeight / 2);
        UiKit.Label("Title Shadow", bar, LoadingScene.Title, theme.TitleFont, 100, _titleShadow, local + new Vector2(0, -7), new Vector2(780, 150));
        UiKit.Label("Title", bar, LoadingScene.Title, theme.TitleFont, 100, Theme.Light, local, new Vector2(780, 150));

        var settings = UiKit.IconButton("Settings Button", bar, theme.Ui("Settings"), _settingsCentre, 124);
        settings.OnClick.AddListener(() => UIManager.Instance.OpenSetting());
    }

    private static (ButtonHolder Holder, GridLayoutGroup Grid, RectTransform Content) BuildScrollView(ScreenObject menuHud)
    {
        var height = TitleBarBottom - GridBottom;
        var scrollView = UiKit.Box("Scroll View", menuHud, new Vector2(540, GridBottom + (height / 2)), new Vector2(ScreenWidth, height));
        var (grid, gridContent) = BuildScrollingGrid(scrollView.ScreenObject);
        grid.Spacing = new Vector2(ColumnSpacing, RowSpacing);
        grid.Padding = new Padding(SidePadding, SidePadding, TopPadding, BottomPadding);

        var holder = scrollView.ScreenObject.AddComponent<ButtonHolder>();
        holder.grid = grid;
        return (holder, grid, gridContent);
    }

    /// <summary>
    /// The grid's scrolling part, filling <paramref name="scrollView"/>: a clipped viewport that takes the pointer in
    /// the gaps between cards, so a drag or a wheel turn anywhere scrolls, and in it the content that a two-column grid
    /// lays out from the top and sizes to fit, moved by the view's <see cref="ScrollRect"/>.
    /// </summary>
    internal static (GridLayoutGroup Grid, RectTransform Content) BuildScrollingGrid(ScreenObject scrollView)
    {
        var viewport = UIObjects.Create("Viewport", scrollView).Stretch();
        viewport.ScreenObject.AddComponent<RectMask>();
        viewport.ScreenObject.AddComponent<Image>().Color = Color.Clear;

        var gridContent = UIObjects.Create("Content", viewport.ScreenObject).Stretch();
        gridContent.AnchorMin = new Vector2(0, 1);
        gridContent.Pivot = new Vector2(0.5f, 1);
        var grid = gridContent.ScreenObject.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = 2;
        grid.ResizeToFit = true;

        var scroll = scrollView.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = gridContent;
        return (grid, gridContent);
    }

    /// <summary>Makes <paramref name="button"/> the scroll-down control: each press moves <paramref name="scrolled"/> down by two of <paramref name="grid"/>'s cards.</summary>
    internal static void MakeScrollDown(Button button, GridLayoutGroup grid, RectTransform scrolled)
    {
        var stepper = button.ScreenObject.AddComponent<ButtonScroll>();
        stepper.content = scrolled;
        stepper.layoutGroup = grid;
        button.OnClick.AddListener(stepper.OnScrollDown);
    }

    private static void BuildScrollDown(ScreenObject menuHud, Theme theme, GridLayoutGroup grid, RectTransform scrolled) =>
        MakeScrollDown(UiKit.IconButton("Scroll Down Button", menuHud, theme.Ui("ScrollDown"), _scrollDownCentre, 104), grid, scrolled);

    // One card: the rounded card with the monster's picture and name, and over the picture the lock overlay with its
    // shade, lock, progress label and ad badge. The grid sizes the card; everything on it is placed in shares of it.
    private static ObjectTemplate CardTemplate(Theme theme)
    {
        var labelFont = theme.LabelFont;
        var card = theme.Ui("Card");
        var lockIcon = theme.Ui("Lock");
        var adBadge = theme.Ui("AdBadge");
        var shade = new Sprite(RoundedTexture.Plain("Card Shade", 416, 320, 24), "Card Shade");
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
            var icon = UiKit.Area("Monster Icon", root, new Vector2(0.16f, 0.3f), new Vector2(0.84f, 0.92f)).ScreenObject.AddComponent<Image>();
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            InitialsLayout.Add(icon, disc, labelFont, 120);
            var name = UiKit.Area("Monster Name", root, new Vector2(0.06f, 0.04f), new Vector2(0.94f, 0.25f)).ScreenObject.AddComponent<Text>();
            StyleLabel(name, labelFont, 46, Theme.Ink);

            var overlay = UiKit.Area("Lock", root, new Vector2(0.0625f, 0.268f), new Vector2(0.9375f, 0.946f)).ScreenObject;
            var dim = UIObjects.Create("Shade", overlay).Stretch().ScreenObject.AddComponent<Image>();
            dim.Sprite = shade;
            dim.Color = _shadeColor;
            var padlock = UIObjects.Create("Lock Icon", overlay).Place(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(120, 120)).ScreenObject.AddComponent<Image>();
            padlock.Sprite = lockIcon;
            var progress = UiKit.Area("Progress", overlay, new Vector2(0, 0.06f), new Vector2(1, 0.3f)).ScreenObject.AddComponent<Text>();
            StyleLabel(progress, labelFont, 44, Theme.Gold);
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

    private static void StyleLabel(Text text, Font font, float size, Color color)
    {
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
    }
}
