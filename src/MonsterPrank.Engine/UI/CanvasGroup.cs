using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.UI;

/// <summary>Fades a UI subtree and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Transparency multiplied into everything below, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, controls below do not respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
