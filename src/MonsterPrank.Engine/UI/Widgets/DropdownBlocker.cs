using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI.Events;

namespace MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// The invisible full-screen catcher under an open dropdown's list: a tap on it closes the list, and it keeps the
/// press and any drag to itself, so the controls under the list never see them.
/// </summary>
internal sealed class DropdownBlocker : Graphic, IPointerDownHandler, IPointerClickHandler, IDragHandler
{
    /// <summary>The dropdown whose list this blocker closes.</summary>
    public Dropdown? Owner { get; internal set; }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        // Taking the press keeps it from the controls above the blocker in the hierarchy.
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => Owner?.Hide();

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        // Taking the drag keeps it from a scroll view above the blocker in the hierarchy.
    }

    /// <inheritdoc />
    protected internal override void Draw(DrawList list, RectTransform rect, Color tint)
    {
        // Nothing to draw: the blocker only catches the pointer.
    }
}
