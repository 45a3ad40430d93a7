using System.Globalization;
using MonsterPrank.Engine.UI.Widgets;
using MonsterPrank.Platform.Bridge;

/// <summary>
/// Shows the phone's media volume on the slider of its object and as a whole percentage on a label, asking the
/// platform afresh every frame so that the display follows the volume keys.
/// </summary>
public sealed class VolumeDetect : Component
{
    private const int MusicStream = 3;

    /// <summary>The platform's name of the audio service, read on each query.</summary>
    public string audioName = "";

    /// <summary>The slider on the same object; shows the volume as a fraction 0 to 1.</summary>
    public Slider? slider;

    /// <summary>Shows the volume as a whole percentage. Set in the scene data.</summary>
    public Text? text;

    /// <summary>The media volume as a fraction of its maximum.</summary>
    /// <exception cref="BridgeException">The platform cannot be asked.</exception>
    public float GetVolume()
    {
        var activity = new BridgeClass("app.host.Player").GetStatic<BridgeObject>("currentActivity");
        audioName = activity.Get<string>("AUDIO_SERVICE");
        var manager = activity.Call<BridgeObject>("getSystemService", audioName);
        var current = manager.Call<int>("getStreamVolume", MusicStream);
        var maximum = manager.Call<int>("getStreamMaxVolume", MusicStream);
        return (float)current / maximum;
    }

    /// <summary>Puts the volume on the slider and its percentage, truncated, on the label.</summary>
    public void ModifySliderValue()
    {
        var display = slider ?? throw new InvalidOperationException($"{Name}: there is no slider to show the volume on.");
        var label = text ?? throw new InvalidOperationException($"{Name}: there is no label to show the volume on.");
        display.Value = GetVolume();
        label.Content = ((int)(display.Value * 100)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Finds the slider on its object and shows the volume.</summary>
    protected override void OnStart()
    {
        slider = GetComponent<Slider>();
        ModifySliderValue();
    }

    /// <summary>Shows the volume again.</summary>
    protected override void OnUpdate() => ModifySliderValue();
}
