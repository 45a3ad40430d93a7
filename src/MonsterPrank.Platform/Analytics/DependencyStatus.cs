namespace MonsterPrank.Platform.Analytics;

/// <summary>What the analytics dependency check reports: available, or why the service cannot be used.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the service needs is present.</summary>
    Available = 0,

    /// <summary>A component the service needs is switched off.</summary>
    UnavailableDisabled = 1,

    /// <summary>A component the service needs is missing.</summary>
    UnavailableMissing = 2,

    /// <summary>The app may not use a component the service needs.</summary>
    UnavailablePermission = 3,

    /// <summary>A component the service needs is too old.</summary>
    UnavailableUpdateRequired = 4,

    /// <summary>Unavailable for another reason.</summary>
    UnavailableOther = 5,
}
