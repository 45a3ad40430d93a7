/// <summary>The top of the widget page: the chosen monster with the sound waves behind it, and the sprite the colour picker tints.</summary>
internal static class ShowcaseSection
{
    /// <summary>Centre of the monster picture and its waves.</summary>
    public const float LeftX = 290;

    /// <summary>Centre of the tinted sprite (drawn in the world, behind the canvas).</summary>
    public const float RightX = 790;

    /// <summary>Height of both centres.</summary>
    public const float CentreY = 1530;

    /// <summary>The monster first shown, by picture file.</summary>
    public const string FirstMonster = "Goblin";

    /// <summary>Builds the monster picture and the two captions; gives the picture, which the dropdown changes.</summary>
    public static Image Build(SandboxPage page)
    {
        var art = page.Art;
        var monster = SandboxLayout.Picture("Monster", page.Canvas, art.Monster(FirstMonster), LeftX, CentreY, 280, 280);
        SandboxLayout.Label("Particles Caption", page.Canvas, "Particles", art.BodyFont, 38, Theme.Soft, LeftX, 1375, 440, 50);
        SandboxLayout.Label("Tint Caption", page.Canvas, "Colour picker", art.BodyFont, 38, Theme.Soft, RightX, 1375, 440, 50);
        return monster;
    }
}
