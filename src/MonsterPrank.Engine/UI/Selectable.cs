using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.UI;

/// <summary>A control the user can press: interactable unless switched off here or by a canvas group above it, tinting its target graphic while pressed.</summary>
public abstract class Selectable : Component
{
    /// <summary>Whether the control responds.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted while pressed or not interactable.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The tint while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    /// <summary>The tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    /// <summary>True while the pointer holds the control down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }

        for (var node = ScreenObject; node is not null; node = node.Parent)
        {
            var group = node.GetComponent<CanvasGroup>();
            if (group is not null && group.IsActiveAndEnabled && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The tint the target graphic is drawn with now.</summary>
    public Color CurrentTint => !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>The tint now, when the canvas groups above are already known to allow use (<paramref name="groupsInteractable"/>) or not.</summary>
    internal Color TintUnder(bool groupsInteractable) => !(Interactable && groupsInteractable) ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>Marks the control pressed or released.</summary>
    protected void SetPressed(bool pressed) => IsPressed = pressed && IsInteractable();
}
