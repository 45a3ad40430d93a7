/// <summary>
/// The scene data of the native ad views: the home grid's ad card, as a template the grid copies into its cells, and
/// the play screen's large view, with their ad units and layouts: an "Ad" badge, the icon, the headline, the body,
/// the rating stars and price, a call-to-action button, the main image and the ad-choices logo. Neither view has a
/// loading placeholder unless asked, so each stays hidden until it has an ad to show.
/// </summary>
public static class NativeAdsSceneData
{
    /// <summary>The ad unit of the home grid's cards.</summary>
    public const string GridCardAdUnit = "monster-prank/native-grid";

    /// <summary>The ad unit of the play screen's large view.</summary>
    public const string LargeViewAdUnit = "monster-prank/native-play";

    /// <summary>The name of the card template; its copies are named after it followed by "(Clone)".</summary>
    public const string GridCardName = "Native Ad Card";

    /// <summary>The name of the large view's object.</summary>
    public const string LargeViewName = "Large Native Ad";

    /// <summary>The card's size when no layout group sizes it: one cell of the two-column grid.</summary>
    public static readonly Vector2 GridCardSize = new(440, 440);

    /// <summary>The large view's size that its layout is drawn for: the play screen's space at its foot.</summary>
    public static readonly Vector2 LargeViewSize = new(1000, 410);

    /// <summary>
    /// The home grid's ad card: a square <see cref="NativeAdHandler"/> (its parts laid out in shares of the square,
    /// so a grid cell of any size fits) that is hidden until it has an ad, with a <see cref="ClickNative"/> over it.
    /// </summary>
    public static ObjectTemplate BuildGridCardTemplate(Theme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var font = theme.LabelFont;
        return new(GridCardName, parent => BuildGridCard(parent, font));
    }

    /// <summary>
    /// Builds the play screen's large view under <paramref name="parent"/>, centred at <paramref name="position"/>
    /// (measured from the parent's lower-left corner, y up) with <paramref name="size"/> (see <see cref="LargeViewSize"/>).
    /// With <paramref name="withLoadingPlaceholder"/> it shows a placeholder until its first ad has loaded; without,
    /// it is hidden until then.
    /// </summary>
    public static LargeNativeAds BuildLargeView(ScreenObject parent, Theme theme, Vector2 position, Vector2 size, bool withLoadingPlaceholder = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(theme);
        var font = theme.LabelFont;
        const float pad = 20;
        const float icon = 96;
        const float lowerTop = pad + icon + 24;
        const float action = 84;

        var view = Frame<LargeNativeAds>(UiKit.Box(LargeViewName, parent, position, size), size, LargeViewAdUnit);
        var root = view.ScreenObject;
        if (withLoadingPlaceholder)
        {
            view.adLoading = Placeholder(font, root, 38);
        }

        var content = UiKit.Fill("Content", root).ScreenObject;
        view.adLoaded = content;

        // The top band: icon, headline, then the "Ad" badge, the stars and the rating and price; the logo in the corner.
        view.adIconTexture = Raw(FromTop("Icon", content, pad, pad, icon, icon));
        var textLeft = pad + icon + 20;
        view.adHeadline = Label(font, FromTop("Headline", content, textLeft, pad - 4, size.X - textLeft - pad - 60, 58), 34, NativeAdArt.Ink, TextAnchor.MiddleLeft);
        Badge(font, FromTop("Ad Badge", content, textLeft, pad + 62, 60, 34), 24);
        var starsLeft = textLeft + 60 + 14;
        var stars = Stars(FromTop("Stars", content, starsLeft, pad + 62, 160, 34));
        var priceLeft = starsLeft + 160 + 12;
        view.ratingAndPrice = Label(font, FromTop("Rating And Price", content, priceLeft, pad + 58, size.X - priceLeft - pad, 42), 27, NativeAdArt.Muted, TextAnchor.MiddleLeft);
        view.infoIcon = AdChoices(content, 10);

        // Below it: the main image on the left, as wide as its picture needs, and the body over the button on the right.
        var lowerHeight = Math.Max(action, size.Y - lowerTop - pad);
        var wellWidth = Math.Min(lowerHeight * 1.91f, (size.X - (3 * pad)) * 0.55f);
        view.adMainTexture = MainImage(font, view, FromBottom("Image Well", content, pad, pad, wellWidth, lowerHeight), 44);
        var columnLeft = (2 * pad) + wellWidth;
        var columnWidth = size.X - columnLeft - pad;
        view.adBodyText = Label(font, FromTop("Body", content, columnLeft, lowerTop, columnWidth, Math.Max(0, lowerHeight - action - 12)), 27, NativeAdArt.Muted, TextAnchor.UpperLeft);
        view.adCallToAction = CallToAction(font, FromBottom("Call To Action", content, columnLeft, pad, columnWidth, action), 32);

        view.onAdLoaded.Add(() => stars.SetRating(view.nativeAd?.GetStarRating() ?? -1));
        return view;
    }

    private static ScreenObject BuildGridCard(ScreenObject? parent, Font font)
    {
        var rect = UIObjects.Create(GridCardName, parent);
        rect.SizeDelta = GridCardSize;
        var view = Frame<NativeAdHandler>(rect, GridCardSize, GridCardAdUnit);
        var root = view.ScreenObject;

        var content = UiKit.Fill("Content", root).ScreenObject;
        view.adLoaded = content;

        view.adMainTexture = MainImage(font, view, UiKit.Area("Image Well", content, new Vector2(0.04f, 0.47f), new Vector2(0.96f, 0.96f)), 34);
        Badge(font, UIObjects.Create("Ad Badge", content).Place(new Vector2(0.04f, 0.96f), new Vector2(8, -8), new Vector2(58, 32)), 21);
        view.infoIcon = AdChoices(content, 8);

        view.adIconTexture = Raw(UiKit.Area("Icon", content, new Vector2(0.04f, 0.31f), new Vector2(0.17f, 0.44f)));
        view.adHeadline = Label(font, UiKit.Area("Headline", content, new Vector2(0.2f, 0.3f), new Vector2(0.96f, 0.45f)), 25, NativeAdArt.Ink, TextAnchor.MiddleLeft);
        view.adBodyText = Label(font, UiKit.Area("Body", content, new Vector2(0.04f, 0.165f), new Vector2(0.96f, 0.29f)), 19, NativeAdArt.Muted, TextAnchor.UpperLeft);
        var stars = Stars(UiKit.Area("Stars", content, new Vector2(0.04f, 0.06f), new Vector2(0.28f, 0.13f)));
        view.ratingAndPrice = Label(font, UiKit.Area("Rating And Price", content, new Vector2(0.3f, 0.04f), new Vector2(0.6f, 0.15f)), 19, NativeAdArt.Muted, TextAnchor.MiddleLeft);
        view.adCallToAction = CallToAction(font, UiKit.Area("Call To Action", content, new Vector2(0.62f, 0.04f), new Vector2(0.96f, 0.155f)), 22);

        view.onAdLoaded.Add(() => stars.SetRating(view.nativeAd?.GetStarRating() ?? -1));
        return root;
    }

    // What every view stands on: the white plate with a thin edge (drawn at half the view's size so its corners stay
    // round), the view itself on its rectangle with its ad unit, and the click catcher over it.
    private static T Frame<T>(RectTransform rect, Vector2 size, string adUnit)
        where T : NativeAdComponent, new()
    {
        var root = rect.ScreenObject;
        var plate = root.AddComponent<Image>();
        plate.Sprite = new Sprite(NativeAdArt.RoundedPlate(Math.Max(8, (int)(size.X / 2)), Math.Max(8, (int)(size.Y / 2)), 18, NativeAdArt.Edge, 2));
        plate.Color = NativeAdArt.Plate;
        var view = root.AddComponent<T>();
        root.AddComponent<ClickNative>();
        view.rt = rect;
        view.NativeAdUnitId = adUnit;
        return view;
    }

    private static ScreenObject Placeholder(Font font, ScreenObject root, float fontSize)
    {
        var holder = UiKit.Fill("Loading", root).ScreenObject;
        Badge(font, UIObjects.Create("Ad Badge", holder).Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(66, 38)), 26);
        var text = Label(font, UIObjects.Create("Text", holder).Stretch(), fontSize, NativeAdArt.Muted, TextAnchor.MiddleCenter);
        text.Content = "Loading ad…";
        return holder;
    }

    private static void Badge(Font font, RectTransform rect, float fontSize)
    {
        var plate = rect.ScreenObject.AddComponent<Image>();
        plate.Sprite = new Sprite(NativeAdArt.RoundedPlate(58, 32, 8, Color.White, 0));
        plate.Color = NativeAdArt.Badge;
        var text = Label(font, UIObjects.Create("Text", rect.ScreenObject).Stretch(), fontSize, NativeAdArt.Ink, TextAnchor.MiddleCenter);
        text.Content = "Ad";
    }

    private static RawImage AdChoices(ScreenObject content, float margin) =>
        Raw(UIObjects.Create("Ad Choices", content).Place(Vector2.One, new Vector2(-margin, -margin), new Vector2(48, 48)));

    // The main image, fitted inside a light well. An ad without pictures shows its advertiser's name large in the well
    // instead, as text-only ads are laid out, so the view has no empty block.
    private static Image MainImage(Font font, NativeAdComponent view, RectTransform well, float nameSize)
    {
        var plate = well.ScreenObject.AddComponent<Image>();
        plate.Color = NativeAdArt.Well;
        var image = UiKit.Fill("Main Image", well.ScreenObject).ScreenObject.AddComponent<Image>();
        image.PreserveAspect = true;
        var nameRect = UIObjects.Create("Advertiser", well.ScreenObject).Stretch();
        nameRect.SizeDelta = new Vector2(-2 * nameSize, -nameSize);
        var name = Label(font, nameRect, nameSize, NativeAdArt.Ink, TextAnchor.MiddleCenter);
        name.RaycastTarget = false;
        name.Enabled = false;
        view.onAdLoaded.Add(() =>
        {
            name.Content = view.nativeAd?.GetAdvertiserText() ?? "";
            name.Enabled = !image.Enabled && name.Content.Length > 0;
            plate.Enabled = image.Enabled || name.Enabled;
        });
        return image;
    }

    private static Text CallToAction(Font font, RectTransform rect, float fontSize)
    {
        var plate = rect.ScreenObject.AddComponent<Image>();
        plate.Sprite = new Sprite(NativeAdArt.RoundedPlate(150, 50, 25, Color.White, 0));
        plate.Color = NativeAdArt.Action;
        return Label(font, UIObjects.Create("Label", rect.ScreenObject).Stretch(), fontSize, Color.White, TextAnchor.MiddleCenter);
    }

    private static NativeAdStars Stars(RectTransform row)
    {
        var stars = row.ScreenObject.AddComponent<NativeAdStars>();
        var star = new Sprite(NativeAdArt.StarShape());
        var fills = new Image[5];
        for (var i = 0; i < fills.Length; i++)
        {
            var cell = UiKit.Area("Star " + (i + 1), row.ScreenObject, new Vector2(i / 5f, 0), new Vector2((i + 1) / 5f, 1)).ScreenObject;
            var empty = cell.AddComponent<Image>();
            empty.Sprite = star;
            empty.Color = NativeAdArt.StarEmpty;
            empty.PreserveAspect = true;
            var fill = UiKit.Fill("Fill", cell).ScreenObject.AddComponent<Image>();
            fill.Sprite = star;
            fill.Color = NativeAdArt.Star;
            fill.PreserveAspect = true;
            fill.FillMethod = FillMethod.Horizontal;
            fills[i] = fill;
        }

        stars.fills = fills;
        return stars;
    }

    private static Text Label(Font font, RectTransform rect, float fontSize, Color color, TextAnchor alignment)
    {
        var text = rect.ScreenObject.AddComponent<Text>();
        text.Font = font;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    private static RawImage Raw(RectTransform rect) => rect.ScreenObject.AddComponent<RawImage>();

    // A fixed-size rectangle whose upper-left corner is (x, y) from its parent's upper-left corner, y downwards.
    private static RectTransform FromTop(string name, ScreenObject parent, float x, float y, float width, float height) =>
        UIObjects.Create(name, parent).Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(width, height));

    // A fixed-size rectangle whose lower-left corner is (x, y) from its parent's lower-left corner.
    private static RectTransform FromBottom(string name, ScreenObject parent, float x, float y, float width, float height) =>
        UIObjects.Create(name, parent).Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
}
