using static UiKit;

/// <summary>
/// The first run's two-step tutorial over the play screen: a night veil that takes every tap, with a bubble under the
/// play control pointing up at it (the tutorial lifts the control above the veil), and the back hint, a second veil
/// with a bubble pointing at the back control (lifted above everything in the second step), which takes the place of
/// the first step's hint.
/// </summary>
internal static class PlayTutorialLayout
{
    private const float BubbleHeight = 120;
    private static readonly Vector2 _bubbleSize = new(760, BubbleHeight);
    private static readonly Vector2 _backBubbleSize = new(580, BubbleHeight);
    private static readonly Vector2 _pointerSize = new(84, 84);

    /// <summary>Builds the overlay, hidden, as the next child of <paramref name="screen"/>.</summary>
    public static (ScreenObject Panel, ScreenObject BackHint) Build(ScreenObject screen, PlayScreenArt art, Vector2 playCentre, Vector2 backCentre)
    {
        var panel = Fill("Tutorial", screen).ScreenObject;
        panel.AddComponent<Image>().Color = PlayScreenArt.Veil;
        var playHint = Fill("Play Hint", panel).ScreenObject;
        var pointerY = playCentre.Y - 180;
        Pointer("Play Pointer", playHint, art, new Vector2(playCentre.X, pointerY), 180);
        Bubble("Play Bubble", playHint, art, "Tap to hear the monster!", new Vector2(playCentre.X, pointerY - 115), _bubbleSize);

        var backHint = Fill("Back Hint", panel).ScreenObject;
        backHint.AddComponent<Image>().Color = PlayScreenArt.SecondVeil;
        var pointerX = backCentre.X + 125;
        Pointer("Back Pointer", backHint, art, new Vector2(pointerX, backCentre.Y), -90);
        Bubble("Back Bubble", backHint, art, "Tap here to go back", new Vector2(pointerX + 60 + (_backBubbleSize.X / 2), backCentre.Y), _backBubbleSize);

        var steps = panel.AddComponent<TutorialStepHints>();
        steps.firstHint = playHint;
        steps.secondHint = backHint;
        backHint.SetActive(false);
        panel.SetActive(false);
        return (panel, backHint);
    }

    private static void Bubble(string name, ScreenObject parent, PlayScreenArt art, string text, Vector2 centre, Vector2 size)
    {
        var bubble = Plate(name, parent, centre, size, size.Y / 2, PlayScreenArt.Plate).ScreenObject;
        Caption(bubble, text, art.TitleFont, 50, Theme.Ink);
    }

    // The round chevron points down; a turn of 180 degrees points it up, one of -90 degrees left.
    private static void Pointer(string name, ScreenObject parent, PlayScreenArt art, Vector2 centre, float turn)
    {
        var pointer = Picture(name, parent, art.Pointer, centre, _pointerSize);
        pointer.RaycastTarget = false;
        pointer.ScreenObject.Transform.LocalRotation = turn;
    }
}
