/// <summary>The keys of the event bus.</summary>
public enum EventID
{
    /// <summary>No event.</summary>
    None = 0,

    /// <summary>A monster's play screen opens; the parameter is its <see cref="DataMonster"/>.</summary>
    GoToPlay = 1,

    /// <summary>Playing starts.</summary>
    Play = 2,

    /// <summary>Playing stops.</summary>
    Stop = 3,

    /// <summary>The user is back on the home grid.</summary>
    BackToMenu = 4,

    /// <summary>The settings panel opens.</summary>
    OpenSetting = 5,

    /// <summary>The settings panel closes.</summary>
    CloseSetting = 6,
}
