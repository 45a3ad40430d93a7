namespace MonsterPrank.Engine.InputSystem;

/// <summary>The keys the app and its hosts read.</summary>
public enum Key
{
    /// <summary>Escape: the phone's back key.</summary>
    Escape,

    /// <summary>Space bar.</summary>
    Space,

    /// <summary>Enter.</summary>
    Enter,

    /// <summary>Arrow up.</summary>
    Up,

    /// <summary>Arrow down.</summary>
    Down,

    /// <summary>Arrow left.</summary>
    Left,

    /// <summary>Arrow right.</summary>
    Right,

    /// <summary>Page up.</summary>
    PageUp,

    /// <summary>Page down.</summary>
    PageDown,

    /// <summary>Plus (or equals, or keypad plus): media volume up.</summary>
    Plus,

    /// <summary>Minus (or keypad minus): media volume down.</summary>
    Minus,

    /// <summary>F8: background and foreground.</summary>
    F8,

    /// <summary>F9: network off and on.</summary>
    F9,

    /// <summary>F10: a shake.</summary>
    F10,

    /// <summary>F11: fullscreen.</summary>
    F11,

    /// <summary>Backspace: deletes the character before the caret of a text being typed.</summary>
    Backspace,

    /// <summary>Tab: the next control (with Shift held, the one before).</summary>
    Tab,

    /// <summary>Either Shift key.</summary>
    Shift,
}
