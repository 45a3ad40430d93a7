/// <summary>
/// The small builders every screen, panel, ad view and developer page is made of. Unless a name says otherwise, a
/// rectangle is placed by its centre and size, measured from the lower-left corner of its parent (on a full-screen
/// parent, reference-screen units with y up). Each returns the part the caller wires.
/// </summary>
internal static class UiKit
{
    /// <summary>An empty rectangle centred at <paramref name="centre"/> from its parent's lower-left corner.</summary>
    public static RectTransform Box(string name, ScreenObject parent, Vector2 centre, Vector2 size)
    {
        var rect = UIObjects.Create(name, parent).Place(Vector2.Zero, centre, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>An empty rectangle whose centre sits <paramref name="offset"/> from its parent's centre.</summary>
    public static RectTransform Centered(string name, ScreenObject parent, Vector2 offset, Vector2 size) =>
        UIObjects.Create(name, parent).Place(new Vector2(0.5f, 0.5f), offset, size);

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, ScreenObject parent) => UIObjects.Create(name, parent).Stretch();

    /// <summary>A rectangle as wide as its parent and <paramref name="height"/> tall, hung from its parent's top edge: a row of a list that lays its rows out.</summary>
    public static RectTransform ListRow(string name, ScreenObject parent, float height)
    {
        var rect = UIObjects.Create(name, parent);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, height);
        return rect;
    }

    /// <summary>A rectangle spanning the shares <paramref name="min"/> to <paramref name="max"/> of its parent, so it follows whatever size the parent is given.</summary>
    public static RectTransform Area(string name, ScreenObject parent, Vector2 min, Vector2 max)
    {
        var rect = Fill(name, parent);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        return rect;
    }

    /// <summary>A text label centred at <paramref name="centre"/>; the pointer passes through it.</summary>
    public static Text Label(string name, ScreenObject parent, string content, Font font, float size, Color color, Vector2 centre, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UIObjects.AddText(Box(name, parent, centre, box), content, font, size, color, alignment);

    /// <summary>A text label whose centre sits <paramref name="offset"/> from its parent's centre.</summary>
    public static Text CenteredLabel(string name, ScreenObject parent, string content, Font font, float size, Color color, Vector2 offset, Vector2 box) =>
        UIObjects.AddText(Centered(name, parent, offset, box), content, font, size, color);

    /// <summary>A label named "Label" that fills its parent.</summary>
    public static Text Caption(ScreenObject parent, string content, Font font, float size, Color color) =>
        UIObjects.AddText(Fill("Label", parent), content, font, size, color);

    /// <summary>A picture kept in its own shape, or, without one, a plain rectangle of <paramref name="color"/>.</summary>
    public static Image Picture(string name, ScreenObject parent, Sprite? sprite, Vector2 centre, Vector2 size, Color? color = null)
    {
        var image = Box(name, parent, centre, size).ScreenObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.PreserveAspect = sprite is not null;
        return image;
    }

    /// <summary>A rounded plate of <paramref name="color"/> drawn at its exact size; the pointer passes through it.</summary>
    public static Image Plate(string name, ScreenObject parent, Vector2 centre, Vector2 size, float radius, Color color)
    {
        var image = Box(name, parent, centre, size).ScreenObject.AddComponent<Image>();
        image.Sprite = RoundedSprite((int)size.X, (int)size.Y, radius);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A white rounded rectangle of the given pixel size, named after it, to tint.</summary>
    public static Sprite RoundedSprite(int width, int height, float radius) =>
        new(RoundedTexture.Plain($"Rounded{width}x{height}", width, height, radius));

    /// <summary>
    /// Makes <paramref name="holder"/> shrink while held and click when pressed, and gives the button that carries the
    /// click (the one already there, or a new one after the object's other controls).
    /// </summary>
    public static Button Pressable(ScreenObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var button = holder.GetComponent<Button>() ?? holder.AddComponent<Button>();
        holder.AddComponent<HandleMouseDownButton>();
        holder.AddComponent<ClickSound>().soundName = ContentSounds.ClickSound;
        return button;
    }

    /// <summary>A square icon button that shrinks while held and clicks when pressed.</summary>
    public static Button IconButton(string name, ScreenObject parent, Sprite icon, Vector2 centre, float size)
    {
        var image = Box(name, parent, centre, new Vector2(size, size)).ScreenObject.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        return PressableImage(image);
    }

    /// <summary>A button on <paramref name="image"/>'s object, which shrinks while held and clicks when pressed.</summary>
    public static Button PressableImage(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var holder = image.ScreenObject;
        holder.AddComponent<HandleMouseDownButton>();
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = image;
        holder.AddComponent<ClickSound>().soundName = ContentSounds.ClickSound;
        return button;
    }

    /// <summary>The prompts' pill-shaped button with a white caption, centred <paramref name="offset"/> from its parent's centre.</summary>
    public static Button PillButton(string name, ScreenObject parent, Theme theme, string caption, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var rect = Centered(name, parent, offset, new Vector2(520, 148));
        var image = rect.ScreenObject.AddComponent<Image>();
        image.Sprite = theme.Ui("Button");
        var button = rect.ScreenObject.AddComponent<Button>();
        button.TargetGraphic = image;
        PillCaption(rect.ScreenObject, caption, theme.LabelFont, 6);
        return button;
    }

    /// <summary>The white caption of a pill button, named "Label", raised by <paramref name="lift"/> over the pill's shadow.</summary>
    public static Text PillCaption(ScreenObject pill, string caption, Font font, float lift)
    {
        var label = Fill("Label", pill);
        label.AnchoredPosition = new Vector2(0, lift);
        var text = label.ScreenObject.AddComponent<Text>();
        text.Content = caption;
        text.Font = font;
        text.FontSize = 52;
        text.Color = Theme.Light;
        return text;
    }
}
