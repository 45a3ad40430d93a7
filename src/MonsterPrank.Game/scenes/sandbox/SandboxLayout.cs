/// <summary>
/// The app's UI kit in the widget page's terms: every rectangle is placed by its centre and size as plain numbers,
/// measured from the lower-left corner of its parent (on the canvas, reference-screen units with y up).
/// </summary>
internal static class SandboxLayout
{
    /// <summary>An empty rectangle centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static RectTransform Box(string name, ScreenObject parent, float x, float y, float width, float height) =>
        UiKit.Box(name, parent, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A picture (or, without one, a plain rectangle of <paramref name="color"/>).</summary>
    public static Image Picture(string name, ScreenObject parent, Sprite? sprite, float x, float y, float width, float height, Color? color = null) =>
        UiKit.Picture(name, parent, sprite, new Vector2(x, y), new Vector2(width, height), color);

    /// <summary>A text label.</summary>
    public static Text Label(string name, ScreenObject parent, string content, Font font, float size, Color color, float x, float y, float width, float height, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiKit.Label(name, parent, content, font, size, color, new Vector2(x, y), new Vector2(width, height), alignment);

    /// <summary>A pill button with a label; <paramref name="pressFeedback"/> adds what should react to the press before the button itself, which then only takes the click.</summary>
    public static Button PillButton(string name, ScreenObject parent, SandboxArt art, string caption, float x, float y, Action<ScreenObject>? pressFeedback = null)
    {
        var image = Picture(name, parent, art.Button, x, y, 460, 132);
        var holder = image.ScreenObject;
        pressFeedback?.Invoke(holder);
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = image;
        UiKit.Caption(holder, caption, art.TitleFont, 50, Theme.Light);
        return button;
    }

    /// <summary>A round icon button; the icon shrinks while pressed.</summary>
    public static Button IconButton(string name, ScreenObject parent, Sprite icon, float x, float y, float size)
    {
        var image = Picture(name, parent, icon, x, y, size, size);
        image.ScreenObject.AddComponent<HandleMouseDownButton>();
        var button = image.ScreenObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
