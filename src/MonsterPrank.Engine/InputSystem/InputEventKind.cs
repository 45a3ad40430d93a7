namespace MonsterPrank.Engine.InputSystem;

/// <summary>What happened to the pointer or a key.</summary>
public enum InputEventKind
{
    /// <summary>The pointer moved.</summary>
    PointerMove,

    /// <summary>The pointer was pressed.</summary>
    PointerDown,

    /// <summary>The pointer was released.</summary>
    PointerUp,

    /// <summary>The wheel turned.</summary>
    Scroll,

    /// <summary>A key went down.</summary>
    KeyDown,

    /// <summary>A key went up.</summary>
    KeyUp,

    /// <summary>A character was typed (the keyboard's layout and shift already applied).</summary>
    Character,
}
