using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.UI;

/// <summary>Makes UI objects: on the "UI" layer, with a rectangle.</summary>
public static class UIObjects
{
    /// <summary>A new object with a <see cref="RectTransform"/>, under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, ScreenObject? parent)
    {
        var screenObject = new ScreenObject(name, parent) { Layer = UISystem.UILayer };
        return screenObject.AddComponent<RectTransform>();
    }

    /// <summary>A text label on <paramref name="rect"/>'s object, that the pointer passes through.</summary>
    public static Text AddText(RectTransform rect, string content, Font font, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var text = rect.ScreenObject.AddComponent<Text>();
        text.Content = content;
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A canvas covering the reference screen.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var rect = Create(name, null);
        rect.Stretch();
        var canvas = rect.ScreenObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }
}
