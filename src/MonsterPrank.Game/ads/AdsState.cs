namespace Vantel;

/// <summary>Whether the app shows ads: production and test behave the same; <see cref="UnlockAll"/> switches every ad off.</summary>
public enum AdsState
{
    /// <summary>Live ads.</summary>
    AdsProduction = 0,

    /// <summary>Test ads (the app-open test unit has a switch of its own).</summary>
    AdsTest = 1,

    /// <summary>No ads at all: nothing loads and every show request answers true at once.</summary>
    UnlockAll = 2,
}
