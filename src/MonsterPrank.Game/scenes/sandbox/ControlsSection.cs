using MonsterPrank.Engine.Rendering.Particles;

/// <summary>
/// The middle of the widget page, on one plate: a breathing button with press feedback and a click sound, the
/// popup's opener, the sound-wave toggle, and the rows of the sliders and the dropdown.
/// </summary>
internal static class ControlsSection
{
    // Rows of the plate, from its lower edge.
    public const float ButtonRow = 485;
    public const float ToggleRow = 355;
    public const float VolumeRow = 245;
    public const float TintRow = 150;
    public const float MonsterRow = 60;

    // Columns, from the plate's left edge: the labels start at one edge and the controls at another; a slider's
    // value sits centred in the space between the slider's end and the plate's right edge.
    public const float LabelLeft = 70;
    public const float LabelX = LabelLeft + 120;
    public const float ControlLeft = 330;
    public const float ControlWidth = 520;
    public const float ControlX = ControlLeft + (ControlWidth / 2);
    public const float ValueX = (ControlLeft + ControlWidth + PlateWidth) / 2;
    private const float PlateWidth = 1000;

    public static void Build(SandboxPage page, Targets targets)
    {
        var art = page.Art;
        var rows = SandboxLayout.Picture("Controls", page.Canvas, null, 540, 1070, PlateWidth, 570, SandboxArt.Plate).ScreenObject;

        var play = SandboxLayout.PillButton("Play Button", rows, art, "Play sound", 250, ButtonRow, holder =>
        {
            holder.AddComponent<ButtonSelected>();
            holder.AddComponent<ButtonIdle>();
        });
        play.ScreenObject.AddComponent<ClickSound>().soundName = WidgetsSandbox.ClickSoundName;
        play.OnClick.AddListener(() => page.Tell("Click sound played"));

        var open = SandboxLayout.PillButton("Popup Button", rows, art, "Open popup", 750, ButtonRow, holder => holder.AddComponent<HandleMouseDownButton>());
        open.OnClick.AddListener(() =>
        {
            targets.Popup.Appear();
            page.Tell("Popup opened");
        });

        BuildWaveToggle(page, rows, targets.Wave);
        SliderRows.BuildVolume(page, rows);
        SliderRows.BuildTint(page, rows, targets.Tinted);
        DropdownRow.Build(page, rows, targets.Monster);
    }

    private static void BuildWaveToggle(SandboxPage page, ScreenObject rows, ParticleSystem wave)
    {
        var art = page.Art;
        SandboxLayout.Label("Waves Label", rows, "Sound waves", art.TitleFont, 44, Theme.Light, LabelLeft + 280, ToggleRow, 560, 80, TextAnchor.MiddleLeft);
        var holder = SandboxLayout.Box("Waves Toggle", rows, ValueX, ToggleRow, 110, 110).ScreenObject;
        var on = SandboxLayout.Picture("On", holder, art.WavesOn, 55, 55, 110, 110);
        var off = SandboxLayout.Picture("Off", holder, art.WavesOff, 55, 55, 110, 110);
        holder.AddComponent<HandleMouseDownButton>();
        var toggle = holder.AddComponent<Toggle>();
        toggle.OnGraphic = on;
        toggle.OffGraphic = off;
        toggle.SetIsOnWithoutNotify(wave.IsPlaying);
        toggle.ValueChanged += isOn =>
        {
            if (isOn)
            {
                wave.Play();
            }
            else
            {
                wave.Stop();
                wave.Clear();
            }

            page.Tell(isOn ? "Sound waves on" : "Sound waves off");
        };
    }

    /// <summary>What the controls act on.</summary>
    internal sealed record Targets(Popup Popup, Image Monster, ParticleSystem Wave, SpriteRenderer Tinted);
}
