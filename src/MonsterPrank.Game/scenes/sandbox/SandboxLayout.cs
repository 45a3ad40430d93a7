using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;

/// <summary>
/// Makes the widget page's UI objects. Every rectangle is placed by its centre and size, measured from the lower-left
/// corner of its parent (on the canvas, reference-screen units with y up).
/// </summary>
internal static class SandboxLayout
{
    /// <summary>An empty rectangle centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static RectTransform Box(string name, ScreenObject parent, float x, float y, float width, float height)
    {
        var rect = UIObjects.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, ScreenObject parent) => UIObjects.Create(name, parent).Stretch();

    /// <summary>A picture (or, without one, a plain rectangle of <paramref name="color"/>).</summary>
    public static Image Picture(string name, ScreenObject parent, Sprite? sprite, float x, float y, float width, float height, Color? color = null)
    {
        var image = Box(name, parent, x, y, width, height).ScreenObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.PreserveAspect = sprite is not null;
        return image;
    }

    /// <summary>A text label.</summary>
    public static Text Label(string name, ScreenObject parent, string content, Font font, float size, Color color, float x, float y, float width, float height, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        return UIObjects.AddText(Box(name, parent, x, y, width, height), content, font, size, color, alignment);
    }

    /// <summary>A text label that fills its parent.</summary>
    public static Text Caption(ScreenObject parent, string content, Font font, float size, Color color)
    {
        return UIObjects.AddText(Fill("Label", parent), content, font, size, color);
    }

    /// <summary>A pill button with a label; <paramref name="pressFeedback"/> adds what should react to the press before the button itself, which then only takes the click.</summary>
    public static Button PillButton(string name, ScreenObject parent, SandboxArt art, string caption, float x, float y, Action<ScreenObject>? pressFeedback = null)
    {
        var image = Picture(name, parent, art.Button, x, y, 460, 132);
        var holder = image.ScreenObject;
        pressFeedback?.Invoke(holder);
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = image;
        Caption(holder, caption, art.TitleFont, 50, SandboxArt.Light);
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
