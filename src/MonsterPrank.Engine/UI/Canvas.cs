using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.UI;

/// <summary>The root of a UI tree: its rectangle is the whole 1080 × 1920 reference screen, which the host scales to the window.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order; equal orders keep the order in which they were enabled.</summary>
    public int SortingOrder { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => ScreenObject.Engine.UI.AddCanvas(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => ScreenObject.Engine.UI.RemoveCanvas(this);
}
