using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.UI.Events;

/// <summary>One graphic under the pointer; results come topmost first.</summary>
public readonly record struct RaycastResult(Graphic Graphic)
{
    /// <summary>The object of the graphic that was hit.</summary>
    public ScreenObject ScreenObject => Graphic.ScreenObject;
}
