namespace MonsterPrank.Engine.Audio;

/// <summary>
/// The timing of one voice that makes no sound: how far into its clip it is, given the time, its pitch (which is also
/// its speed), its loop flag and whether it is held. Every change first settles the position reached so far.
/// </summary>
internal sealed class SilentVoice
{
    private readonly double _length;
    private double _position;
    private double _since;
    private double _pitch;
    private bool _loop;
    private bool _held;
    private bool _ended;

    public SilentVoice(double length, double pitch, bool loop, bool held, double now)
    {
        _length = length;
        _pitch = pitch;
        _loop = loop;
        _held = held;
        _since = now;
    }

    public bool IsPlaying(double now) => !_ended && (_loop || PositionAt(now) < _length);

    public void SetPitch(double pitch, double now)
    {
        Settle(now);
        _pitch = pitch;
    }

    public void SetLoop(bool loop, double now)
    {
        Settle(now);
        _loop = loop;
    }

    public void SetHeld(bool held, double now)
    {
        Settle(now);
        _held = held;
    }

    private double PositionAt(double now) => _held ? _position : _position + ((now - _since) * _pitch);

    private void Settle(double now)
    {
        if (!IsPlaying(now))
        {
            _ended = true;
            return;
        }

        _position = PositionAt(now);
        if (_loop && _length > 0)
        {
            _position %= _length;
        }

        _since = now;
    }
}
