using MonsterPrank.Platform.Ads.MobileAds;

namespace MonsterPrank.Platform.Ads;

/// <summary>
/// The exact next outcomes of the ad stand-ins, for tests and the ad lab: each queued outcome is used, in order, by the
/// next load or show of its kind instead of the profile's dice. Safe to use from any thread.
/// </summary>
public sealed class AdScript
{
    private readonly Lock _gate = new();
    private readonly Dictionary<AdFormat, Queue<ScriptedLoad>> _loads = [];
    private readonly Dictionary<AdFormat, Queue<ScriptedShow>> _shows = [];
    private readonly Queue<NativeAdCreative> _nativeCreatives = new();
    private readonly Dictionary<AdFormat, int> _loadsStarted = [];

    /// <summary>
    /// The next load of <paramref name="format"/> fills (or not) after <paramref name="delay"/>, or after a delay from
    /// the profile when none is given.
    /// </summary>
    public void QueueLoad(AdFormat format, bool fills, TimeSpan? delay = null)
    {
        if (delay < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(delay), "A load cannot take negative time.");
        }

        lock (_gate)
        {
            Queue(_loads, format).Enqueue(new ScriptedLoad(fills, delay));
        }
    }

    /// <summary>
    /// The next show of <paramref name="format"/> fails (or not); when it succeeds it earns <paramref name="revenue"/>
    /// (in the currency's units), or an amount from the dice when none is given. For a banner the show is its display.
    /// </summary>
    public void QueueShow(AdFormat format, bool fails = false, double? revenue = null)
    {
        if (revenue is { } amount && !(double.IsFinite(amount) && amount >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(revenue), "Revenue must be a finite amount, 0 or more.");
        }

        lock (_gate)
        {
            Queue(_shows, format).Enqueue(new ScriptedShow(fails, revenue));
        }
    }

    /// <summary>
    /// The next native ad that fills carries <paramref name="creative"/>'s assets instead of a sample creative's;
    /// whether it fills is still up to <see cref="QueueLoad"/> or the profile.
    /// </summary>
    public void QueueNativeCreative(NativeAdCreative creative)
    {
        ArgumentNullException.ThrowIfNull(creative);
        lock (_gate)
        {
            _nativeCreatives.Enqueue(creative);
        }
    }

    /// <summary>How many loads of <paramref name="format"/> the stand-ins have started so far, scripted or thrown with the dice.</summary>
    public int LoadsStarted(AdFormat format)
    {
        lock (_gate)
        {
            return _loadsStarted.GetValueOrDefault(format);
        }
    }

    /// <summary>Forgets every queued outcome.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _loads.Clear();
            _shows.Clear();
            _nativeCreatives.Clear();
        }
    }

    internal bool TryTakeNativeCreative(out NativeAdCreative creative)
    {
        lock (_gate)
        {
            return _nativeCreatives.TryDequeue(out creative!);
        }
    }

    internal bool TryTakeLoad(AdFormat format, out ScriptedLoad load)
    {
        lock (_gate)
        {
            _loadsStarted[format] = _loadsStarted.GetValueOrDefault(format) + 1;
            return Queue(_loads, format).TryDequeue(out load);
        }
    }

    internal bool TryTakeShow(AdFormat format, out ScriptedShow show)
    {
        lock (_gate)
        {
            return Queue(_shows, format).TryDequeue(out show);
        }
    }

    private static Queue<T> Queue<T>(Dictionary<AdFormat, Queue<T>> queues, AdFormat format)
    {
        if (!queues.TryGetValue(format, out var queue))
        {
            queue = new Queue<T>();
            queues[format] = queue;
        }

        return queue;
    }
}
