using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.UI;

/// <summary>Clips the drawing of its children, and the pointer, to its own rectangle.</summary>
public sealed class RectMask : Component
{
}
