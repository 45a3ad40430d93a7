namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>Random values in [-1, 1] drawn <c>rate</c> times a second and joined by cosine curves: a slow, organic wander.</summary>
internal sealed class SmoothNoise
{
    private readonly Rng _rng;
    private readonly double _step;
    private double _phase;
    private double _from;
    private double _to;

    /// <summary>A wander of <paramref name="rateHz"/> new values a second at <paramref name="sampleRate"/>.</summary>
    public SmoothNoise(Rng rng, double rateHz, int sampleRate)
    {
        _rng = rng;
        _step = rateHz / sampleRate;
        _from = rng.NextSigned();
        _to = rng.NextSigned();
    }

    /// <summary>The next sample of the wander.</summary>
    public double Next()
    {
        _phase += _step;
        while (_phase >= 1)
        {
            _phase -= 1;
            _from = _to;
            _to = _rng.NextSigned();
        }

        var t = (1 - Math.Cos(Math.PI * _phase)) / 2;
        return _from + ((_to - _from) * t);
    }
}
