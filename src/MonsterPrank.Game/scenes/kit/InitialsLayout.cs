/// <summary>The initials a monster without a picture shows, on the grid's cards and the play screen: white letters on a disc of the theme's colours.</summary>
internal static class InitialsLayout
{
    private const int DiscSize = 256;

    /// <summary>The disc under the initials; one serves every card.</summary>
    public static Sprite Disc() => UiKit.RoundedSprite(DiscSize, DiscSize, DiscSize / 2f);

    /// <summary>Lets <paramref name="picture"/> show a monster's initials on <paramref name="disc"/> at <paramref name="fontSize"/> when it has no picture.</summary>
    public static MonsterInitials Add(Image picture, Sprite disc, Font font, float fontSize)
    {
        var holder = picture.ScreenObject;
        var label = UIObjects.AddText(UIObjects.Create("Initials", holder).Stretch(), "", font, fontSize, Theme.Light);
        label.RaycastTarget = false;
        label.ScreenObject.SetActive(false);
        var initials = holder.AddComponent<MonsterInitials>();
        initials.picture = picture;
        initials.initials = label;
        initials.disc = disc;
        initials.themeColors = [.. Theme.InitialsColors];
        return initials;
    }
}
