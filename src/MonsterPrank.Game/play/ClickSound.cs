/// <summary>Plays a named sound through the audio manager each time the button on its object is clicked.</summary>
public sealed class ClickSound : Component
{
    private Button? _button;

    /// <summary>The name of the sound to play. Set in the scene data.</summary>
    public string soundName = "";

    /// <summary>Plays <see cref="soundName"/>; a name that matches no sound plays nothing.</summary>
    public void Play() => AudiosManager.Instance.Play(soundName);

    /// <summary>Takes the button on the same object and plays the sound on its clicks.</summary>
    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Play);
    }
}
