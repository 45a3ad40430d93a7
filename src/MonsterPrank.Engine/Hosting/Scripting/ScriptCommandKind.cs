namespace MonsterPrank.Engine.Hosting.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum ScriptCommandKind
{
    /// <summary>Lets seconds of the host clock pass before the next line.</summary>
    Wait,

    /// <summary>Presses and releases the pointer at a point.</summary>
    Tap,

    /// <summary>Presses the pointer at one point, moves it to another over some seconds, and releases it there.</summary>
    Drag,

    /// <summary>Presses and releases a key.</summary>
    Key,

    /// <summary>Turns the mouse wheel at the pointer.</summary>
    Scroll,

    /// <summary>Sends the app to the background.</summary>
    Pause,

    /// <summary>Brings the app back to the foreground.</summary>
    Resume,

    /// <summary>Switches the network off.</summary>
    Offline,

    /// <summary>Switches the network on.</summary>
    Online,

    /// <summary>Shakes the phone.</summary>
    Shake,

    /// <summary>Saves what the window shows to a PNG file.</summary>
    Screenshot,

    /// <summary>Drops files on the window, as a person drags them there from a file manager.</summary>
    Drop,
}
