/// <summary>Whether a UI rectangle is on screen, judged by its corners as a camera projects them.</summary>
public static class RendererExtensions
{
    /// <summary>How many of the rectangle's four corners, projected by <paramref name="camera"/>, land on the screen.</summary>
    public static int CountCornersVisibleFrom(this RectTransform rectTransform, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        ArgumentNullException.ThrowIfNull(camera);
        Span<Vector2> corners = stackalloc Vector2[4];
        rectTransform.GetWorldCorners(corners);
        var visible = 0;
        foreach (var corner in corners)
        {
            var point = camera.WorldToScreenPoint(new Vector3(corner, 0));
            if (point.X >= 0 && point.X < Screen.Width && point.Y >= 0 && point.Y < Screen.Height)
            {
                visible++;
            }
        }

        return visible;
    }

    /// <summary>True when at least one corner is on screen.</summary>
    public static bool IsVisibleFrom(this RectTransform rectTransform, Camera camera) => rectTransform.CountCornersVisibleFrom(camera) > 0;

    /// <summary>True when all four corners are on screen.</summary>
    public static bool IsFullyVisibleFrom(this RectTransform rectTransform, Camera camera) => rectTransform.CountCornersVisibleFrom(camera) == 4;
}
