using System.Numerics;

namespace MonsterPrank.Engine.InputSystem;

/// <summary>One input event as the host saw it; positions are on the reference screen (y up).</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, float Scroll = 0, Key Key = Key.Escape, char Character = '\0');
