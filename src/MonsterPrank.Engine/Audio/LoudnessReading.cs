namespace MonsterPrank.Engine.Audio;

/// <summary>
/// How loud a sound is: its integrated loudness in LUFS (gated, K-weighted) and its true peak in dBTP. A silent
/// sound reads negative infinity for both.
/// </summary>
public readonly record struct LoudnessReading(double IntegratedLufs, double TruePeakDbtp);
