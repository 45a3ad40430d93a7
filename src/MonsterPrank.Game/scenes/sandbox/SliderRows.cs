/*
 * Builds two labelled slider rows on a shared parent and wires their changes to the sounds and to
 * the tinted sprite. Both rows get their slider from one helper, then attach a handler that keeps
 * the readout beside it in step. The audio manager must exist with its sounds loaded before the
 * volume row is built, since its handler walks them.
 */
using System.Globalization;
using MonsterPrank.Engine.UI.Widgets;
using static ControlsSection;

/// <summary>
/// The two slider rows of the widget page's controls: the volume, with its percentage, which the click sound is
/// played at, and the tint, whose colour picker colours the sprite in the world and a swatch beside the slider.
/// </summary>
internal static class SliderRows
{
    /// <summary>Where the volume slider starts.</summary>
    public const float FirstVolume = 0.75f;

    /// <summary>Where the colour slider starts.</summary>
    public const float FirstTint = 0.15f;

    public static void BuildVolume(SandboxPage page, ScreenObject rows)
    {
        var art = page.Art;
        SandboxLayout.Label("Volume Label", rows, "Volume", art.TitleFont, 44, Theme.Light, LabelX, VolumeRow, 240, 70, TextAnchor.MiddleLeft);
        var track = SandboxLayout.Picture("Volume Slider", rows, null, ControlX, VolumeRow, ControlWidth, 36, new Color(1, 1, 1, 0.22f));
        var fill = UiKit.Fill("Fill", track.ScreenObject);
        fill.ScreenObject.AddComponent<Image>().Color = SandboxArt.Accent;
        var slider = AddSlider(track.ScreenObject, fill, art);
        var percent = SandboxLayout.Label("Volume Percent", rows, "", art.TitleFont, 44, Theme.Light, ValueX, VolumeRow, 130, 70, TextAnchor.MiddleRight);
        // Attached before the starting value is set, so that assignment fills the empty label with
        // "75%" and sets the sounds' volume.
        slider.ValueChanged += volume =>
        {
            percent.Content = Percent(volume);
            foreach (var sound in AudiosManager.Instance.audios)
            {
                sound.volume = volume;
            }
        };
        slider.Value = FirstVolume;
    }

    public static void BuildTint(SandboxPage page, ScreenObject rows, SpriteRenderer tinted)
    {
        var art = page.Art;
        SandboxLayout.Label("Tint Label", rows, "Tint", art.TitleFont, 44, Theme.Light, LabelX, TintRow, 240, 70, TextAnchor.MiddleLeft);
        var holder = SandboxLayout.Box("Tint Slider", rows, ControlX, TintRow, ControlWidth, 36).ScreenObject;
        holder.AddComponent<RawImage>().Texture = art.HueBand;
        var slider = AddSlider(holder, null, art);
        slider.SetValueWithoutNotify(FirstTint);
        var swatch = SandboxLayout.Picture("Tint Swatch", rows, art.Disc, ValueX, TintRow, 64, 64);
        var picker = holder.AddComponent<ColorPicker>();
        picker._refSprite = art.HueStrip;
        // The picker gets no value here, and the swatch copies the sprite's colour, so SetColor
        // has to run first.
        slider.ValueChanged += _ =>
        {
            picker.SetColor();
            swatch.Color = tinted.Color;
        };
        // The start value raised no event, so the sprite is handed to the picker and the swatch
        // matched to it here.
        picker.SetBladeToPickColor([tinted]);
        swatch.Color = tinted.Color;
    }

    /// <summary>
    /// A null fill suits a track that shows its own colours, as the tint row's does.
    /// </summary>
    private static Slider AddSlider(ScreenObject track, RectTransform? fill, SandboxArt art)
    {
        var handle = SandboxLayout.Box("Handle", track, 0, 0, 64, 64);
        handle.AnchorMin = new Vector2(0, 0.5f);
        handle.AnchorMax = new Vector2(0, 0.5f);
        handle.ScreenObject.AddComponent<Image>().Sprite = art.Disc;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>
    /// Rounds before the cast, which alone would cut 75.6 to 75 instead of giving 76; exact halves
    /// go to the even number, so 0.125 gives "12%".
    /// </summary>
    private static string Percent(float value) => ((int)MathF.Round(value * 100)).ToString(CultureInfo.InvariantCulture) + "%";
}
