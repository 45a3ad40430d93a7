using MonsterPrank.VoiceSynth.Recipes;

namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>Runs a <see cref="Gate"/> sample by sample: the level and pitch offset of the syllable now sounding.</summary>
internal sealed class SyllableGate
{
    private readonly Gate? _gate;
    private readonly Rng _rng;
    private readonly int _sampleRate;
    private double _phase;
    private long _syllable = -1;
    private double _syllableLevel = 1;

    /// <summary>A gate for <paramref name="gate"/>, or an always-open one when it is null.</summary>
    public SyllableGate(Gate? gate, Rng rng, int sampleRate)
    {
        _gate = gate;
        _rng = rng;
        _sampleRate = sampleRate;
    }

    /// <summary>Level of the current sample, 0 to 1.</summary>
    public double Level { get; private set; } = 1;

    /// <summary>Pitch offset of the current sample, semitones.</summary>
    public double Semitones { get; private set; }

    /// <summary>Moves one sample on, at <paramref name="position"/> (0 to 1) of the layer.</summary>
    public void Advance(double position)
    {
        if (_gate is null)
        {
            return;
        }

        var index = (long)Math.Floor(_phase);
        var within = _phase - index;
        if (index != _syllable)
        {
            _syllable = index;
            _syllableLevel = 1 - (_gate.Variation * _rng.NextUnit());
        }

        var step = (int)(index % int.MaxValue);
        var stepLevel = _gate.StepLevels.Count == 0 ? 1 : _gate.StepLevels[step % _gate.StepLevels.Count];
        var stepPitch = _gate.StepSemitones.Count == 0 ? 0 : _gate.StepSemitones[step % _gate.StepSemitones.Count];
        var duty = Math.Clamp(_gate.Duty, 0.01, 1);
        var sounding = within < duty ? within / duty : -1;
        Level = sounding < 0 ? 0 : Math.Pow(Math.Sin(Math.PI * sounding), _gate.Sharpness) * stepLevel * _syllableLevel;
        Semitones = stepPitch + (_gate.DropSemitones * Math.Max(0, sounding));

        var rate = _gate.RateHz * (1 + ((_gate.RateEnd - 1) * position));
        _phase += rate / _sampleRate;
    }
}
