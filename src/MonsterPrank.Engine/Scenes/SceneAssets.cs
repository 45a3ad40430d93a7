namespace MonsterPrank.Engine.Scenes;

/// <summary>
/// What a scene reads before it is built: pictures and sounds by path inside the content folder, and folders of
/// records whose files are read as text. A background load does this reading off the main thread.
/// </summary>
public sealed record SceneAssets
{
    /// <summary>No assets: the scene is built from nothing but its builder.</summary>
    public static SceneAssets None { get; } = new();

    /// <summary>Pictures to read and decode, such as "Sprites/UI/Panel.png".</summary>
    public IReadOnlyList<string> Pictures { get; init; } = [];

    /// <summary>Sounds to read, such as "Sounds/UI/Click.wav".</summary>
    public IReadOnlyList<string> Sounds { get; init; } = [];

    /// <summary>Folders whose files are read as records, such as "Data/Murkle".</summary>
    public IReadOnlyList<string> RecordFolders { get; init; } = [];

    /// <summary>How many pieces of work the reading has: one per picture, sound and record folder.</summary>
    public int Count => Pictures.Count + Sounds.Count + RecordFolders.Count;
}
