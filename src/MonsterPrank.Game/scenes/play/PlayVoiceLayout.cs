using static UiKit;

/// <summary>
/// The play screen's voice control: a column of five round steps beside the picture, deepest at the bottom and
/// squeakiest at the top, each a toggle with its pitch written on it, under a chip naming the chosen step.
/// </summary>
internal static class PlayVoiceLayout
{
    private const float StepSize = 96;
    private const float StepGap = 104;
    private static readonly Vector2 _captionSize = new(200, 60);
    private static readonly Color _chosen = new(1f, 0.86f, 0.32f);

    /// <summary>Builds the control under <paramref name="parent"/> with its lowest step at <paramref name="bottom"/>.</summary>
    public static VoicePitch Build(ScreenObject parent, PlayScreenArt art, Vector2 bottom)
    {
        var holder = Box("Voice", parent, bottom + new Vector2(0, StepGap * 2), new Vector2(StepSize, (StepGap * 4) + StepSize)).ScreenObject;
        var voice = holder.AddComponent<VoicePitch>();
        var column = holder.AddComponent<VerticalLayoutGroup>();
        column.Reverse = true;
        column.Spacing = StepGap - StepSize;
        var disc = UiKit.RoundedSprite((int)StepSize, (int)StepSize, StepSize / 2);
        var steps = new Toggle[VoicePitch.Pitches.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Step(holder, art, disc, i);
        }

        voice.steps = steps;
        var chip = Plate("Voice Caption", parent, bottom + new Vector2(-20, (StepGap * 4) + StepSize), _captionSize, _captionSize.Y / 2, PlayScreenArt.Plate).ScreenObject;
        voice.caption = Caption(chip, "", art.LabelFont, 38, Theme.Ink);
        return voice;
    }

    // One step: a light disc, purple while chosen, with the step's pitch on it; the column places it.
    private static Toggle Step(ScreenObject holder, PlayScreenArt art, Sprite disc, int step)
    {
        var off = Picture("Step " + VoicePitch.Label(step), holder, disc, Vector2.Zero, new Vector2(StepSize), PlayScreenArt.Plate);
        var button = off.ScreenObject;
        var on = Picture("Chosen", button, disc, new Vector2(StepSize / 2), new Vector2(StepSize), _chosen);
        on.RaycastTarget = false;
        Caption(button, VoicePitch.Label(step), art.LabelFont, 34, Theme.Ink).RaycastTarget = false;
        var toggle = button.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.OnGraphic = on;
        button.AddComponent<ClickSound>().soundName = ContentSounds.ClickSound;
        return toggle;
    }
}
