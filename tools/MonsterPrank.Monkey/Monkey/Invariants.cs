namespace MonsterPrank.Monkey.Monkey;

/// <summary>
/// What must hold after every frame of a monkey run: no unhandled error, a back stack of at most two, the time scale
/// back to 1 within a frame of the last full-screen ad closing (unless the app is in the background), at most one
/// mediation load in flight per ad kind, exactly one HUD shown on the main scene (none for at most a second), and no unlock counter going
/// down. Prefs are checked on disk at the end of the run.
/// </summary>
internal sealed class Invariants
{
    public const string NoUnhandledError = "no unhandled error";
    public const string BackStackAtMostTwo = "back stack at most 2";
    public const string TimeScaleBack = "time scale back to 1 after a full-screen ad";
    public const string OneLoadInFlight = "at most one load in flight per mediation ad kind";
    public const string MainSceneComes = "the main scene comes within a minute in the foreground";
    public const string OneHud = "exactly one HUD shown on the main scene (none for at most a second)";
    public const string CountersNeverDown = "no unlock counter goes down";
    public const string PrefsParse = "prefs.json parses and holds the counters";
    public const string RunEnds = "the run ends without an exception";

    // A minute of 60 frames a second: the bar and the app-open wait take well under half of it.
    private const int MainSceneFrames = 60 * 60;

    // A second of 60 frames.
    private const int FramesWithoutHud = 60;

    private readonly AppProbe _probe;
    private readonly int[] _monsterIds;
    private Dictionary<int, int> _counters = [];
    private int _unhandledSeen;
    private bool _adWasUp;
    private int _framesSinceAdClosed = -1;
    private int _framesWithoutHud;
    private int _loadingFrames;

    public Invariants(AppProbe probe, IEnumerable<int> monsterIds)
    {
        _probe = probe;
        _monsterIds = [.. monsterIds];
    }

    /// <summary>Full-screen ads that came up during the run.</summary>
    public int FullScreenAdsSeen { get; private set; }

    /// <summary>The counters as last seen, for the check of the file at the end.</summary>
    public IReadOnlyDictionary<int, int> Counters => _counters;

    /// <summary>Checks the state after one frame; the first invariant that does not hold, if any.</summary>
    public (string Invariant, string Detail)? Check()
    {
        var unhandled = _probe.UnhandledErrors;
        if (unhandled.Count > _unhandledSeen)
        {
            _unhandledSeen = unhandled.Count;
            return (NoUnhandledError, unhandled[^1].Split('\n')[0]);
        }

        if (AppProbe.BackStackSize > 2)
        {
            return (BackStackAtMostTwo, $"the back stack holds {AppProbe.BackStackSize} entries");
        }

        if (TimeScaleStuck() is { } stuck)
        {
            return (TimeScaleBack, stuck);
        }

        foreach (var (kind, inFlight) in _probe.LoadsInFlight())
        {
            if (inFlight > 1)
            {
                return (OneLoadInFlight, $"{inFlight} {kind} loads are waiting for their answer");
            }
        }

        if (!_probe.OnMainScene && !_probe.InBackground && ++_loadingFrames > MainSceneFrames)
        {
            return (MainSceneComes, $"the loading scene is still up after {_loadingFrames} frames in the foreground");
        }

        if (HudProblem() is { } hud)
        {
            return (OneHud, hud);
        }

        var counters = _probe.UnlockCounters(_monsterIds);
        foreach (var (id, count) in counters)
        {
            if (count < _counters.GetValueOrDefault(id))
            {
                return (CountersNeverDown, $"the counter of monster {id} went from {_counters[id]} to {count}");
            }
        }

        _counters = counters;
        return null;
    }

    // Two HUDs are never right. None is, for a moment: on the very first start the home grid hides itself and opens
    // the first monster once the interstitial it asks for has had its half-second wait, so a stretch of a second
    // without a HUD (not counting time under a full-screen ad or in the background) is allowed.
    private string? HudProblem()
    {
        if (!_probe.OnMainScene)
        {
            return null;
        }

        var shown = AppProbe.HudsShown;
        if (shown > 1)
        {
            return $"{shown} HUDs are shown";
        }

        if (shown == 1)
        {
            _framesWithoutHud = 0;
            return null;
        }

        var counts = !_probe.InBackground && _probe.FullScreenAd is null;
        return counts && ++_framesWithoutHud > FramesWithoutHud ? $"no HUD has been shown for {_framesWithoutHud} frames" : null;
    }

    // Counted from the first frame without a full-screen ad after one was up; checked once, a frame later, in the foreground.
    private string? TimeScaleStuck()
    {
        var adUp = _probe.FullScreenAd is not null;
        if (adUp || _adWasUp)
        {
            FullScreenAdsSeen += adUp && !_adWasUp ? 1 : 0;
            _framesSinceAdClosed = adUp ? -1 : 0;
            _adWasUp = adUp;
            return null;
        }

        if (_framesSinceAdClosed < 0 || ++_framesSinceAdClosed < 1 || _probe.InBackground)
        {
            return null;
        }

        _framesSinceAdClosed = -1;
        return _probe.TimeScale == 1f ? null : $"the time scale is {_probe.TimeScale} a frame after the last full-screen ad closed";
    }
}
