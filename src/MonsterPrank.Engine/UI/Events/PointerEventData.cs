using System.Numerics;
using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.UI.Events;

/// <summary>What a pointer handler is told: where the pointer is, how it moved, and what it pressed.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer on the reference screen.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in reference units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel turns of a scroll event.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public ScreenObject? PointerPress { get; internal set; }

    /// <summary>True once the press became a drag; a drag is not a click.</summary>
    public bool Dragging { get; internal set; }
}
