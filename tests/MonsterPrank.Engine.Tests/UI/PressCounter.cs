using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI.Events;

namespace MonsterPrank.Engine.Tests.UI;

/// <summary>Counts the presses it is told about.</summary>
public sealed class PressCounter : Component, IPointerDownHandler
{
    public int Presses { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Presses++;
}
