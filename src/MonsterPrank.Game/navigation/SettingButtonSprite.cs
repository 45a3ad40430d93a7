/// <summary>
/// Shows on a setting button whether its setting is on: the object named "Vibration" follows the vibration setting,
/// "Flash" the flash setting, and any other name always shows the on look. Checked at creation and every frame, so a
/// change shows in the next frame however it was made.
/// </summary>
public sealed class SettingButtonSprite : Component
{
    private Image? _image;
    private bool _status;

    /// <summary>Index 0: the look for off; index 1: the look for on.</summary>
    public Sprite[] buttonSprite = [];

    /// <summary>The state shown last.</summary>
    public bool Status => _status;

    /// <summary>Finds the button's image and shows the setting.</summary>
    protected override void OnCreate()
    {
        _image = GetComponent<Image>();
        Refresh();
    }

    /// <summary>Shows the setting again.</summary>
    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        _status = Name switch
        {
            "Vibration" => GameManager.Instance.vibrationOn,
            "Flash" => GameManager.Instance.flashOn,
            _ => true,
        };
        _image!.Sprite = buttonSprite[_status ? 1 : 0];
    }
}
