using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;

/// <summary>
/// Makes the play screen's UI objects. Every rectangle is placed by its centre and size, measured from the lower-left
/// corner of its parent (on a full-screen parent, reference-screen units with y up).
/// </summary>
internal static class PlayScreenBlocks
{
    /// <summary>An empty rectangle centred at <paramref name="centre"/>.</summary>
    public static RectTransform Box(string name, ScreenObject parent, Vector2 centre, Vector2 size)
    {
        var rect = UIObjects.Create(name, parent).Place(Vector2.Zero, centre, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, ScreenObject parent) => UIObjects.Create(name, parent).Stretch();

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
        image.Sprite = PlayScreenTextures.Rounded((int)size.X, (int)size.Y, radius);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text label that the pointer passes through.</summary>
    public static Text Label(string name, ScreenObject parent, string content, Font font, float size, Color color, Vector2 centre, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        return UIObjects.AddText(Box(name, parent, centre, box), content, font, size, color, alignment);
    }

    /// <summary>A label that fills its parent.</summary>
    public static Text Caption(ScreenObject parent, string content, Font font, float size, Color color)
    {
        return UIObjects.AddText(Fill("Label", parent), content, font, size, color);
    }

    /// <summary>
    /// Makes <paramref name="holder"/> shrink while held and click when pressed, and gives the button that carries the
    /// click (the one already there, or a new one after the object's other controls).
    /// </summary>
    public static Button Pressable(ScreenObject holder)
    {
        var button = holder.GetComponent<Button>() ?? holder.AddComponent<Button>();
        holder.AddComponent<HandleMouseDownButton>();
        holder.AddComponent<ClickSound>().soundName = ContentSounds.ClickSound;
        return button;
    }
}
