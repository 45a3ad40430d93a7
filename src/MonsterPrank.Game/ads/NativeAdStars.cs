/// <summary>
/// The star row of a native ad view: five stars filled up to the ad's rating, hidden for an ad without one (−1),
/// like the rating-and-price label. The scene data calls <see cref="SetRating"/> after each load.
/// </summary>
public sealed class NativeAdStars : Component
{
    /// <summary>The filled part of each of the five stars, left to right; set in the scene data.</summary>
    public Image[] fills = [];

    /// <summary>Fills the stars to <paramref name="rating"/> (0 to 5); hides the row when the ad has no rating.</summary>
    public void SetRating(double rating)
    {
        var rated = Math.Abs(rating + 1) >= 0.1 && rating is >= 0 and <= 5;
        ScreenObject.SetActive(rated);
        for (var i = 0; i < fills.Length; i++)
        {
            fills[i].FillAmount = rated ? (float)Math.Clamp(rating - i, 0, 1) : 0f;
        }
    }
}
