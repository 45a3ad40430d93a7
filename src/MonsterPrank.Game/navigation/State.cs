/// <summary>Which screen the user is on.</summary>
public enum State
{
    /// <summary>The home grid.</summary>
    Home = 0,

    /// <summary>A monster's play screen.</summary>
    Gameplay = 1,
}
