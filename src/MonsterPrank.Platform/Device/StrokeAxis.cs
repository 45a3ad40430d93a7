namespace MonsterPrank.Platform.Device;

/// <summary>
/// The pointer's strokes along one axis: a stroke ends when the pointer comes back from its furthest point by more
/// than a little slack, and each end of a long stroke counts as a reversal.
/// </summary>
internal sealed class StrokeAxis
{
    private readonly Queue<TimeSpan> _reversals = new();
    private bool _started;
    private int _direction;
    private float _anchor;
    private float _extreme;

    /// <summary>Takes the next position; true when enough long reversals fell within the window.</summary>
    public bool Track(float value, TimeSpan time)
    {
        if (!_started)
        {
            _started = true;
            _anchor = value;
            _extreme = value;
            return false;
        }

        if (_direction == 0)
        {
            if (MathF.Abs(value - _anchor) >= MouseShakeDetector.ReversalSlack)
            {
                _direction = Math.Sign(value - _anchor);
                _extreme = value;
            }

            return false;
        }

        if ((value - _extreme) * _direction >= 0)
        {
            _extreme = value;
            return false;
        }

        if ((_extreme - value) * _direction < MouseShakeDetector.ReversalSlack)
        {
            return false;
        }

        var longStroke = MathF.Abs(_extreme - _anchor) >= MouseShakeDetector.LongStroke;
        _anchor = _extreme;
        _extreme = value;
        _direction = -_direction;
        return longStroke && CountReversal(time);
    }

    /// <summary>Forgets the reversals counted so far.</summary>
    public void ClearReversals() => _reversals.Clear();

    private bool CountReversal(TimeSpan time)
    {
        _reversals.Enqueue(time);
        while (time - _reversals.Peek() > MouseShakeDetector.Window)
        {
            _reversals.Dequeue();
        }

        return _reversals.Count >= MouseShakeDetector.Reversals;
    }
}
