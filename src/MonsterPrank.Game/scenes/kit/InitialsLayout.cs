using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;

/// <summary>The initials a monster without a picture shows, on the grid's cards and the play screen: white letters on a disc of the theme's colours.</summary>
internal static class InitialsLayout
{
    private const int DiscSize = 256;

    private static readonly Color[] ThemeColors =
    [
        new(1f, 0.42f, 0.62f),
        new(0.55f, 0.36f, 0.96f),
        new(0.22f, 0.78f, 0.47f),
        new(1f, 0.6f, 0.2f),
        new(0.27f, 0.62f, 1f),
    ];

    /// <summary>The disc under the initials; one serves every card.</summary>
    public static Sprite Disc() => PlayScreenTextures.Rounded(DiscSize, DiscSize, DiscSize / 2f);

    /// <summary>Lets <paramref name="picture"/> show a monster's initials on <paramref name="disc"/> at <paramref name="fontSize"/> when it has no picture.</summary>
    public static MonsterInitials Add(Image picture, Sprite disc, Font font, float fontSize)
    {
        var holder = picture.ScreenObject;
        var label = UIObjects.AddText(UIObjects.Create("Initials", holder).Stretch(), "", font, fontSize, PlayScreenArt.Light);
        label.RaycastTarget = false;
        label.ScreenObject.SetActive(false);
        var initials = holder.AddComponent<MonsterInitials>();
        initials.picture = picture;
        initials.initials = label;
        initials.disc = disc;
        initials.themeColors = ThemeColors;
        return initials;
    }
}
