namespace MonsterPrank.Engine.Storage;

/// <summary>The families of operating system whose conventions decide where the default data folder is.</summary>
public enum OperatingSystemKind
{
    /// <summary>Linux and the other Unix systems that follow the XDG base directories.</summary>
    Linux,

    /// <summary>Windows: the user's roaming application data.</summary>
    Windows,

    /// <summary>macOS: the user's Application Support folder.</summary>
    MacOS,
}
