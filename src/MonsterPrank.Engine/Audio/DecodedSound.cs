namespace MonsterPrank.Engine.Audio;

/// <summary>A sound decoded to float samples from −1 to 1, interleaved by channel.</summary>
/// <param name="Samples">The samples, one for each channel per frame.</param>
/// <param name="Channels">Channels (1 mono, 2 stereo).</param>
/// <param name="SampleRate">Frames a second.</param>
public sealed record DecodedSound(float[] Samples, int Channels, int SampleRate)
{
    /// <summary>Sample frames (one sample for each channel).</summary>
    public long FrameCount => Channels > 0 ? Samples.Length / Channels : 0;

    /// <summary>Seconds the sound lasts at normal pitch.</summary>
    public double Duration => SampleRate > 0 ? (double)FrameCount / SampleRate : 0;
}
