using MonsterPrank.Engine.Timing;

/// <summary>
/// Paces native ad requests: runs the registered request callbacks in order, no faster than one a second, with at
/// most four outstanding; whoever registered a callback calls <see cref="RequestComplete"/> when its request is over.
/// </summary>
public sealed class AdsNativeController : Component
{
    private const int MaxOutstanding = 4;
    private const float Pace = 1f;

    private readonly Queue<Action> _requestQueue = new();
    private int _requestCount;
    private float _delayTime = Pace;

    /// <summary>Callbacks waiting to run.</summary>
    public int Waiting => _requestQueue.Count;

    /// <summary>Callbacks run whose request has not completed yet.</summary>
    public int Outstanding => _requestCount;

    /// <summary>Queues <paramref name="callback"/>; the log line carries the caller's stack.</summary>
    public void Register(Action? callback)
    {
        Log.Info("Register NativeAd" + Environment.StackTrace);
        if (callback is not null)
        {
            _requestQueue.Enqueue(callback);
        }
    }

    /// <summary>Runs the oldest waiting callback, unless four are outstanding.</summary>
    public void RequestAd()
    {
        if (_requestCount >= MaxOutstanding || _requestQueue.Count == 0)
        {
            return;
        }

        _requestCount++;
        _requestQueue.Dequeue()();
    }

    /// <summary>False when nothing waits; otherwise tries <see cref="RequestAd"/> and returns true, whether or not it ran one.</summary>
    public bool Check()
    {
        if (_requestQueue.Count == 0)
        {
            return false;
        }

        RequestAd();
        return true;
    }

    /// <summary>One outstanding request has completed. A call with none outstanding is logged and changes nothing.</summary>
    public void RequestComplete()
    {
        if (_requestCount == 0)
        {
            Log.Warning("NATIVE ADS: a request completed, but none was outstanding");
            return;
        }

        _requestCount--;
    }

    /// <summary>Waits out the pause since the last check, then checks every frame until something waits.</summary>
    protected override void OnUpdate()
    {
        if (_delayTime > 0)
        {
            _delayTime -= Time.DeltaTime;
        }
        else if (Check())
        {
            _delayTime = Pace;
        }
    }
}
