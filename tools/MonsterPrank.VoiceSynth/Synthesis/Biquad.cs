namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>A second-order filter (direct form I, so its settings may move while it runs).</summary>
internal sealed class Biquad
{
    private readonly int _sampleRate;
    private double _b0;
    private double _b1;
    private double _b2;
    private double _a1;
    private double _a2;
    private double _x1;
    private double _x2;
    private double _y1;
    private double _y2;

    /// <summary>A filter that passes everything until it is set.</summary>
    public Biquad(int sampleRate)
    {
        _sampleRate = sampleRate;
        _b0 = 1;
    }

    /// <summary>Band-pass around <paramref name="hz"/>, <paramref name="bandwidthHz"/> wide, unity gain at the centre.</summary>
    public void SetBandPass(double hz, double bandwidthHz)
    {
        var w0 = Omega(hz);
        var q = Math.Max(0.3, ClampHz(hz) / Math.Max(1, bandwidthHz));
        var alpha = Math.Sin(w0) / (2 * q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * Math.Cos(w0), 1 - alpha);
    }

    /// <summary>Low-pass with its corner at <paramref name="hz"/>.</summary>
    public void SetLowPass(double hz)
    {
        var w0 = Omega(hz);
        var alpha = Math.Sin(w0) / (2 * Math.Sqrt(0.5));
        var c = Math.Cos(w0);
        Set((1 - c) / 2, 1 - c, (1 - c) / 2, 1 + alpha, -2 * c, 1 - alpha);
    }

    /// <summary>High-pass with its corner at <paramref name="hz"/>.</summary>
    public void SetHighPass(double hz)
    {
        var w0 = Omega(hz);
        var alpha = Math.Sin(w0) / (2 * Math.Sqrt(0.5));
        var c = Math.Cos(w0);
        Set((1 + c) / 2, -(1 + c), (1 + c) / 2, 1 + alpha, -2 * c, 1 - alpha);
    }

    /// <summary>Filters one sample.</summary>
    public double Process(double x)
    {
        var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private double ClampHz(double hz) => Math.Clamp(hz, 10, _sampleRate * 0.45);

    private double Omega(double hz) => 2 * Math.PI * ClampHz(hz) / _sampleRate;

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
