using MonsterPrank.Engine;
using MonsterPrank.Engine.Resources;

/// <summary>The app's sounds in the content folder: the monsters' voices and the button sounds, ready for the audio manager.</summary>
public static class ContentSounds
{
    /// <summary>The folder of the monsters' voices, one WAV per monster, named after it without whitespace.</summary>
    public const string MonsterFolder = "Sounds/Monsters";

    /// <summary>The folder of the button sounds.</summary>
    public const string UIFolder = "Sounds/UI";

    /// <summary>The sound of a button press.</summary>
    public const string ClickSound = "Click";

    /// <summary>The sound of a monster unlocking.</summary>
    public const string UnlockSound = "Unlock";

    /// <summary>Every WAV of <see cref="MonsterFolder"/> and <see cref="UIFolder"/>, in that order and in file-name order within each.</summary>
    public static IReadOnlyList<string> Paths(ContentFolder content) =>
        [.. ContentListing.FilesIn(content, MonsterFolder, ".wav"), .. ContentListing.FilesIn(content, UIFolder, ".wav")];

    /// <summary>Gives <paramref name="manager"/> every sound of the running engine's content, as <see cref="LoadInto(AudiosManager, ContentFolder)"/> does.</summary>
    public static void LoadInto(AudiosManager manager) =>
        LoadInto(manager, GameEngine.Running.Content);

    /// <summary>
    /// Sets the manager's clips to every sound of <paramref name="content"/> (a broken file is a silent clip, with one
    /// error line), then builds and sorts its sound records from them.
    /// </summary>
    public static void LoadInto(AudiosManager manager, ContentFolder content)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(content);
        manager.clips = [.. Paths(content).Select(content.LoadClip)];
        manager.LoadAudio();
        manager.SortClip();
    }
}
