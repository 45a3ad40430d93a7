using MonsterPrank.Engine;
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.InputSystem;

/// <summary>
/// Adds a monster from files dropped on the window: a sound (WAV, Ogg Vorbis or MP3) and, if the same drop holds
/// one, a picture (PNG or JPEG). It asks for the name, starting from the sound file's name: typing edits it,
/// Backspace deletes, Enter or the Add control adds the monster, Escape or Cancel closes without adding. While the
/// monster is being added the dialog says so and waits; one that cannot be added keeps the dialog open with one line
/// saying why. While it is open it takes the keys.
/// </summary>
public sealed class OwnMonsterDialog : Component
{
    /// <summary>The text of the dialog when a drop holds no sound.</summary>
    public const string NoSoundText = "Drop a WAV, Ogg or MP3 sound to make it a monster.";

    /// <summary>The dialog itself, hidden while closed.</summary>
    public ScreenObject? panel;

    /// <summary>The name field's text, showing the name with a caret after it.</summary>
    public Text? nameField;

    /// <summary>The line under the name: what to do, or why the monster cannot be added.</summary>
    public Text? message;

    /// <summary>The parts only a drop with a sound shows: the name field and the Add control.</summary>
    public ScreenObject[] soundOnly = [];

    /// <summary>The name as typed so far.</summary>
    public string typedName = "";

    /// <summary>What the message line says before anything went wrong.</summary>
    public string hintText = "Type a name, then press Add.";

    private string? _sound;
    private string? _picture;
    private bool _adding;

    /// <summary>True while the dialog is up.</summary>
    public bool IsOpen => panel is { ActiveSelf: true };

    /// <summary>The sound of the drop being named, if any.</summary>
    public string? Sound => _sound;

    /// <summary>Opens the dialog for the dropped <paramref name="files"/>, taking the first sound and the first picture among them.</summary>
    public void Open(IReadOnlyList<string> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        _sound = files.FirstOrDefault(file => SoundDecoder.ClaimedKind(file) is not null);
        _picture = files.FirstOrDefault(OwnMonsterStore.IsPictureFile);
        var name = _sound is null ? "" : Path.GetFileNameWithoutExtension(_sound).Trim();
        typedName = name.Length > OwnMonsterStore.LongestName ? name[..OwnMonsterStore.LongestName] : name;
        Log.Info(_sound is null
            ? "MY MONSTERS: the drop holds no sound (WAV, Ogg or MP3)"
            : $"MY MONSTERS: naming {Path.GetFileName(_sound)}{(_picture is null ? "" : " with " + Path.GetFileName(_picture))}");
        foreach (var part in soundOnly)
        {
            part.SetActive(_sound is not null);
        }

        Say(_sound is null ? NoSoundText : hintText);
        Required(panel).SetActive(true);
        ShowName();
        Keys.KeysCaptured = true;
    }

    /// <summary>Adds the monster under the typed name and closes once it is in, or says in one line why it cannot be added.</summary>
    public void Confirm()
    {
        if (_sound is null || _adding)
        {
            return;
        }

        _adding = true;
        Say("Adding " + typedName.Trim() + "...");
        MyMonsters.Instance.Add(_sound, _picture, typedName, (added, problem) =>
        {
            _adding = false;
            if (added is not null)
            {
                Close();
                return;
            }

            Log.Error("MY MONSTERS: refused: " + problem);
            Say(problem ?? "");
        });
    }

    /// <summary>Closes the dialog without adding anything (not while a monster is being added).</summary>
    public void Close()
    {
        if (_adding)
        {
            return;
        }

        _sound = null;
        _picture = null;
        Required(panel).SetActive(false);
        Keys.KeysCaptured = false;
    }

    /// <summary>Opens on a drop; while open, reads the typed characters and Backspace, Enter and Escape.</summary>
    protected override void OnUpdate()
    {
        if (Input.DroppedFiles.Count > 0 && !_adding)
        {
            Open([.. Input.DroppedFiles]);
        }

        if (!IsOpen)
        {
            return;
        }

        // Another view (a full-screen ad) may have given the keys back; the dialog keeps them while it is up.
        Keys.KeysCaptured = true;
        if (_adding)
        {
            return;
        }

        foreach (var inputEvent in Input.FrameEvents)
        {
            if (inputEvent.Kind == InputEventKind.Character && !char.IsControl(inputEvent.Character) && typedName.Length < OwnMonsterStore.LongestName)
            {
                typedName += inputEvent.Character;
            }
            else if (inputEvent.Kind == InputEventKind.KeyDown)
            {
                switch (inputEvent.Key)
                {
                    case Key.Backspace when typedName.Length > 0:
                        typedName = typedName[..^1];
                        break;
                    case Key.Enter:
                        Confirm();
                        break;
                    case Key.Escape:
                        Close();
                        break;
                }
            }

            if (!IsOpen)
            {
                return;
            }
        }

        ShowName();
    }

    private static InputState Keys => GameEngine.Running.Input;

    private static T Required<T>(T? reference)
        where T : class => reference ?? throw new InvalidOperationException("The own-monster dialog is missing a reference set in the scene data.");

    private void ShowName()
    {
        if (nameField is not null)
        {
            nameField.Content = typedName + "|";
        }
    }

    private void Say(string text)
    {
        if (message is not null)
        {
            message.Content = text;
        }
    }
}
