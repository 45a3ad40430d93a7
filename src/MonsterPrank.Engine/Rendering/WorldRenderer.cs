using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.Rendering;

/// <summary>Something drawn in the world, behind the UI, through the main camera; lower sorting orders draw first.</summary>
public abstract class WorldRenderer : Component
{
    /// <summary>Draw order among world renderers.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Adds this renderer's draw commands as seen by <paramref name="camera"/>.</summary>
    protected internal abstract void Draw(DrawList list, Camera camera);

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => ScreenObject.Engine.UI.AddWorldRenderer(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => ScreenObject.Engine.UI.RemoveWorldRenderer(this);
}
