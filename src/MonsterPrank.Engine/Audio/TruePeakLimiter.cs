namespace MonsterPrank.Engine.Audio;

/// <summary>
/// A look-ahead limiter on the true peak: for every frame the gain that keeps the oversampled peak under the ceiling,
/// taken as the lowest over the look-ahead window, released slowly, then averaged over the window so the gain
/// glides down before a peak instead of jumping. One gain for all channels, so the image does not shift.
/// </summary>
internal sealed class TruePeakLimiter(int channels, int sampleRate)
{
    private const double LookAheadSeconds = 0.005;
    private const double ReleaseSeconds = 0.06;

    private readonly int _window = Math.Max(1, (int)Math.Round(LookAheadSeconds * sampleRate));
    private readonly double _release = 1 - Math.Exp(-1.0 / (ReleaseSeconds * sampleRate));

    /// <summary>A copy of <paramref name="samples"/> whose true peak stays at or just under <paramref name="ceiling"/> (linear).</summary>
    public float[] Apply(float[] samples, double ceiling)
    {
        var peaks = TruePeakOversampler.FramePeaks(samples, channels);
        var needed = new double[peaks.Length];
        for (var i = 0; i < peaks.Length; i++)
        {
            needed[i] = peaks[i] > ceiling ? ceiling / peaks[i] : 1;
        }

        var held = Released(LowestAhead(needed));
        var gains = Averaged(held);
        var limited = new float[samples.Length];
        for (var frame = 0; frame < gains.Length; frame++)
        {
            for (var channel = 0; channel < channels; channel++)
            {
                var index = (frame * channels) + channel;
                limited[index] = (float)(samples[index] * gains[frame]);
            }
        }

        return limited;
    }

    // The lowest needed gain of each frame and the window's frames after it, by a queue of rising minima.
    private double[] LowestAhead(double[] needed)
    {
        var lowest = new double[needed.Length];
        var queue = new LinkedList<int>();
        for (var i = needed.Length - 1; i >= 0; i--)
        {
            while (queue.Count > 0 && needed[queue.Last!.Value] >= needed[i])
            {
                queue.RemoveLast();
            }

            queue.AddLast(i);
            while (queue.First!.Value >= i + _window)
            {
                queue.RemoveFirst();
            }

            lowest[i] = needed[queue.First.Value];
        }

        return lowest;
    }

    private double[] Released(double[] lowest)
    {
        var held = new double[lowest.Length];
        var gain = 1.0;
        for (var i = 0; i < lowest.Length; i++)
        {
            gain = Math.Min(lowest[i], gain + ((1 - gain) * _release));
            held[i] = gain;
        }

        return held;
    }

    // Each frame's gain is the mean of the window's frames up to it; every one of those already looked ahead past
    // this frame, so the mean never rises above what this frame needs. Before the first frame the gain is the first
    // frame's, which looked ahead over the whole first window.
    private double[] Averaged(double[] held)
    {
        var averaged = new double[held.Length];
        var sum = 0.0;
        for (var i = 0; i < held.Length; i++)
        {
            sum += held[i];
            if (i >= _window)
            {
                sum -= held[i - _window];
            }

            averaged[i] = i >= _window ? sum / _window : (sum + ((_window - 1 - i) * held[0])) / _window;
        }

        return averaged;
    }
}
