using MonsterPrank.VoiceSynth.Recipes;

namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>Three band-passes in parallel that give a source its vowel, moving between the layer's mouth shapes.</summary>
internal sealed class MouthFilter
{
    private readonly IReadOnlyList<(double At, Vowel Vowel)> _shapes;
    private readonly double _tract;
    private readonly double _dry;
    private readonly Biquad[] _bands;
    private readonly double[] _levels = new double[3];

    /// <summary>A mouth for <paramref name="layer"/>'s shapes and tract size.</summary>
    public MouthFilter(Layer layer, int sampleRate)
    {
        _shapes = layer.Mouth;
        _tract = layer.Tract;
        _dry = layer.Dry;
        _bands = [new Biquad(sampleRate), new Biquad(sampleRate), new Biquad(sampleRate)];
    }

    /// <summary>Sets the mouth for <paramref name="position"/> (0 to 1) of the layer.</summary>
    public void MoveTo(double position)
    {
        var vowel = ShapeAt(position);
        var formants = vowel.Formants;
        for (var i = 0; i < _bands.Length; i++)
        {
            _bands[i].SetBandPass(formants[i].Hz * _tract, formants[i].BandwidthHz * _tract);
            _levels[i] = formants[i].Level;
        }
    }

    /// <summary>Shapes one sample.</summary>
    public double Process(double x)
    {
        var y = _dry * x;
        for (var i = 0; i < _bands.Length; i++)
        {
            y += _levels[i] * _bands[i].Process(x);
        }

        return y;
    }

    private Vowel ShapeAt(double position)
    {
        if (position <= _shapes[0].At)
        {
            return _shapes[0].Vowel;
        }

        for (var i = 1; i < _shapes.Count; i++)
        {
            if (position <= _shapes[i].At)
            {
                var span = _shapes[i].At - _shapes[i - 1].At;
                var t = span <= 0 ? 1 : (position - _shapes[i - 1].At) / span;
                return _shapes[i - 1].Vowel.Towards(_shapes[i].Vowel, t);
            }
        }

        return _shapes[^1].Vowel;
    }
}
