using MonsterPrank.VoiceSynth.Recipes;

namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>White, pink (Kellet's filter) or brown (leaky integrator) noise at roughly unit level.</summary>
internal sealed class NoiseGenerator
{
    private readonly Rng _rng;
    private readonly NoiseColour _colour;
    private double _p0;
    private double _p1;
    private double _p2;
    private double _brown;

    /// <summary>Noise of <paramref name="colour"/> from <paramref name="rng"/>.</summary>
    public NoiseGenerator(Rng rng, NoiseColour colour)
    {
        _rng = rng;
        _colour = colour;
    }

    /// <summary>The next noise sample.</summary>
    public double Next()
    {
        var white = _rng.NextSigned();
        switch (_colour)
        {
            case NoiseColour.Pink:
                _p0 = (0.99765 * _p0) + (white * 0.0990460);
                _p1 = (0.96300 * _p1) + (white * 0.2965164);
                _p2 = (0.57000 * _p2) + (white * 1.0526913);
                return (_p0 + _p1 + _p2 + (white * 0.1848)) * 0.25;
            case NoiseColour.Brown:
                _brown = (_brown + (0.02 * white)) / 1.02;
                return _brown * 3.5;
            default:
                return white;
        }
    }
}
