using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Game.Tests.Support;

/// <summary>Where a UI object is on the reference screen, as a person would aim a tap at it.</summary>
public static class ScreenPoints
{
    /// <summary>The middle of the object's rectangle as last laid out.</summary>
    public static Vector2 Centre(ScreenObject screenObject)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Rect(screenObject).GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>The size of the object's rectangle on the screen.</summary>
    public static Vector2 Size(ScreenObject screenObject)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Rect(screenObject).GetWorldCorners(corners);
        return Vector2.Abs(corners[2] - corners[0]);
    }

    private static RectTransform Rect(ScreenObject screenObject) =>
        screenObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{screenObject} has no rectangle.");
}
