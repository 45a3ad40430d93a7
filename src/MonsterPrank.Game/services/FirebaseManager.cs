using System.Collections;
using System.Globalization;
using MonsterPrank.Engine.Routines;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Analytics;
using MonsterPrank.Platform.RemoteConfig;

namespace Vantel;

/// <summary>
/// The app's entry to the analytics and remote configuration service: starts it, copies the remote ad
/// settings into the stored settings once per run, and sends named events after a short delay.
/// </summary>
public sealed class FirebaseManager : Component
{
    private static readonly (string Key, bool IsInteger)[] _remoteKeys =
    [
        ("AdSetting_time_reward", true),
        ("AdSetting_time_normal", false),
        ("AdSetting_play", false),
        ("AdSetting_level", false),
        ("level_show_rate", true),
        ("AdSetting_play_gateplay", false),
        ("AdSetting_time_gateplay", false),
    ];

    /// <summary>True once the dependency check succeeded and collection is on; set on a worker thread.</summary>
    public volatile bool isInitialized;

    /// <summary>True once a fetch completed with success; set on a worker thread.</summary>
    public volatile bool fetchDone;

    /// <summary>The status read when the fetch completed.</summary>
    public LastFetchStatus result = LastFetchStatus.Success;

    /// <summary>The status the dependency check reported.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The live manager.</summary>
    public static FirebaseManager? Instance { get; private set; }

    private static PlatformServices Services => PlatformServices.Installed;

    /// <summary>Starts the service: checks its dependencies and, when they are available, enables collection.</summary>
    public void Init()
    {
        Log.Info("<color=orange> Firebase: init </color>");
        Services.Analytics.CheckAndFixDependenciesAsync().ContinueWith(
            task =>
            {
                Log.Info("<color=lime> Firebase: initialized </color>");
                var status = task.Result;
                dependencyStatus = status;
                if (status == DependencyStatus.Available)
                {
                    InitializeFirebase();
                }
                else
                {
                    Log.Error("Could not resolve all Firebase dependencies: " + status);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Switches analytics collection on.</summary>
    public void InitializeFirebase()
    {
        Log.Info("<color=cyan> Firebase: Enabling data collection </color>");
        Services.Analytics.SetAnalyticsCollectionEnabled(true);
        isInitialized = true;
    }

    /// <summary>Sends <paramref name="eventName"/> without parameters, after the delay of <see cref="DoLogEvent"/>.</summary>
    public void LogEvent(string eventName) => StartRoutine(DoLogEvent(eventName));

    /// <summary>Waits a second, then up to four more for the service to start, then sends the event.</summary>
    public IEnumerator DoLogEvent(string eventName)
    {
        yield return new WaitSeconds(1f);
        var countdown = 4f;
        while (!isInitialized && countdown > 0)
        {
            countdown -= Time.DeltaTime;
            if (countdown >= 0)
            {
                yield return null;
            }
        }

        Log.Info("<color=orange> Firebase Log: </color> <color=cyan> " + eventName + " </color>");
        try
        {
            Services.Analytics.LogEvent(eventName);
        }
        catch (AnalyticsException ex)
        {
            Log.Error(ex.ToString());
        }
    }

    /// <summary>Starts the two routines of the remote configuration fetch.</summary>
    public void FetchData()
    {
        StartRoutine(StartFetchWhenReady());
        StartRoutine(ReadFetchedValues());
    }

    /// <summary>Asks the service for the remote configuration, never reusing a cached copy.</summary>
    public void Fetch()
    {
        Log.Info("<color=cyan> Fetching data... </color>");
        try
        {
            var remoteConfig = Services.RemoteConfig;
            remoteConfig.FetchAsync(TimeSpan.Zero).ContinueWith(
                _ =>
                {
                    var status = remoteConfig.LastFetchStatus;
                    result = status;
                    switch (status)
                    {
                        case LastFetchStatus.Success:
                            fetchDone = true;
                            break;
                        case LastFetchStatus.Failure:
                            Log.Error("Firebase: fail to load");
                            break;
                        default:
                            Log.Warning("Firebase: pending");
                            break;
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
        catch (Exception ex)
        {
            Log.Error("<color=red> LOI 5108410284: " + ex.Message + "</color>");
        }
    }

    /// <summary>Registers the manager, or destroys its object when one is already alive.</summary>
    protected override void OnCreate()
    {
        if (Instance != null)
        {
            ScreenObject.Destroy(ScreenObject);
            return;
        }

        Instance = this;
        FetchData();
    }

    private IEnumerator StartFetchWhenReady()
    {
        while (!isInitialized)
        {
            yield return null;
        }

        Fetch();
    }

    private IEnumerator ReadFetchedValues()
    {
        while (!fetchDone)
        {
            yield return null;
        }

        try
        {
            var remoteConfig = Services.RemoteConfig;
            _ = remoteConfig.ActivateAsync();
            foreach (var (key, isInteger) in _remoteKeys)
            {
                var text = remoteConfig.GetValue(key).StringValue;
                Log.Info(key + ": " + text);
                if (text.Length == 0)
                {
                    continue;
                }

                if (isInteger)
                {
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                    {
                        // The runtime's own message below says what is wrong but not where: this line names the key and its value.
                        Log.Warning($"REMOTE CONFIG: {key} must be a whole number, not \"{text}\"; it and the keys after it are not stored");
                    }

                    Settings.SetInt(key, int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));
                }
                else
                {
                    Settings.SetString(key, text);
                }
            }
        }
        catch (Exception ex)
        {
            Log.Error(ex.Message);
        }
    }
}
