namespace MonsterPrank.Engine.Audio;

/// <summary>One second-order stage of a filter: where it acts, how much it lifts (for a shelf) and how sharp it is.</summary>
/// <param name="Frequency">The stage's corner frequency, in Hz.</param>
/// <param name="GainDb">The lift above the corner, in dB (none for a pass filter).</param>
/// <param name="Q">The stage's quality factor.</param>
internal readonly record struct FilterStage(double Frequency, double GainDb, double Q);
