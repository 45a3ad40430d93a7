using MonsterPrank.Engine;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>
/// Reports the app's trips to the background and back, as the engine's pause and resume tell them; the report is
/// raised on a worker thread. Subscribing in a running engine starts the watch (on the main thread).
/// </summary>
public sealed class AppStateNotifier
{
    private readonly MobileAdsService _service;
    private readonly AdStage _stage;
    private readonly Lock _gate = new();
    private Action<AppState>? _changed;

    internal AppStateNotifier(MobileAdsService service, AdStage stage)
    {
        _service = service;
        _stage = stage;
        stage.Paused += paused => _service.Callbacks.Later(() => _service.Callbacks.Raise(Volatile.Read(ref _changed), paused ? AppState.Background : AppState.Foreground));
    }

    /// <summary>Raised with the app's new state when it goes to the background or comes back.</summary>
    public event Action<AppState>? AppStateChanged
    {
        add
        {
            lock (_gate)
            {
                _changed += value;
            }

            if (GameEngine.Current is not null)
            {
                _ = _stage.Overlay;
            }
        }

        remove
        {
            lock (_gate)
            {
                _changed -= value;
            }
        }
    }
}
