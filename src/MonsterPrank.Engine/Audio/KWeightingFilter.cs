namespace MonsterPrank.Engine.Audio;

/// <summary>
/// The K-weighting of one channel: a high shelf of about +4 dB above 1.5 kHz (the head's effect) followed by a
/// high-pass near 38 Hz, both designed for the sample rate so every rate weighs the same.
/// </summary>
internal sealed class KWeightingFilter
{
    private static readonly FilterStage _shelf = new(1681.974450955533, 3.999843853973347, 0.7071752369554196);
    private static readonly FilterStage _highPass = new(38.13547087602444, 0, 0.5003270373238773);

    private readonly double _b0, _b1, _b2, _a1, _a2;
    private readonly double _c1, _c2;
    private double _x1, _x2, _y1, _y2;
    private double _u1, _u2, _v1, _v2;

    public KWeightingFilter(int sampleRate)
    {
        var k = Math.Tan(Math.PI * _shelf.Frequency / sampleRate);
        var vh = Math.Pow(10, _shelf.GainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + (k / _shelf.Q) + (k * k);
        _b0 = (vh + (vb * k / _shelf.Q) + (k * k)) / a0;
        _b1 = 2 * ((k * k) - vh) / a0;
        _b2 = (vh - (vb * k / _shelf.Q) + (k * k)) / a0;
        _a1 = 2 * ((k * k) - 1) / a0;
        _a2 = (1 - (k / _shelf.Q) + (k * k)) / a0;

        k = Math.Tan(Math.PI * _highPass.Frequency / sampleRate);
        var d0 = 1 + (k / _highPass.Q) + (k * k);
        _c1 = 2 * ((k * k) - 1) / d0;
        _c2 = (1 - (k / _highPass.Q) + (k * k)) / d0;
    }

    /// <summary>The weighted value of the next sample.</summary>
    public double Next(double x)
    {
        var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;

        var v = y - (2 * _u1) + _u2 - (_c1 * _v1) - (_c2 * _v2);
        _u2 = _u1;
        _u1 = y;
        _v2 = _v1;
        _v1 = v;
        return v;
    }
}
