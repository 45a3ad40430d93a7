using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Benchmarks.Canvases;

/// <summary>Moves its object's rectangle by one unit and back on alternate frames, so every frame changes the layout.</summary>
public sealed class AnchorShaker : Component
{
    private RectTransform? _rect;
    private Vector2 _home;
    private bool _away;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _rect = GetComponent<RectTransform>();
        _home = _rect?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_rect is null)
        {
            return;
        }

        _away = !_away;
        _rect.AnchoredPosition = _away ? _home + Vector2.UnitX : _home;
    }
}
