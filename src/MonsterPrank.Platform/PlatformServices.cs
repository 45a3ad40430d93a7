using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Analytics;
using MonsterPrank.Platform.Attribution;
using MonsterPrank.Platform.Bridge;
using MonsterPrank.Platform.Bridge.StandIns;
using MonsterPrank.Platform.Device;
using MonsterPrank.Platform.Network;
using MonsterPrank.Platform.Notifications;
using MonsterPrank.Platform.RemoteConfig;
using MonsterPrank.Platform.Social;

namespace MonsterPrank.Platform;

/// <summary>
/// The stand-ins for the phone and the vendor services that one host offers the app. A host builds one,
/// installs it as <see cref="Current"/> while it runs and uninstalls it when it stops.
/// </summary>
public sealed class PlatformServices
{
    private static PlatformServices? _current;

    /// <summary>
    /// Builds the stand-ins. Their delays run on <paramref name="scheduler"/>'s clock and they write to <paramref name="log"/>.
    /// With a null <paramref name="dataFolderPath"/> (a data folder that cannot be written) nothing is written to disk.
    /// </summary>
    public PlatformServices(ServiceScheduler scheduler, EngineLog log, string? dataFolderPath, PlatformOptions options)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.ServiceDelay, TimeSpan.Zero);

        Options = options;
        DataFolderPath = dataFolderPath;
        Scheduler = scheduler;
        Network = new NetworkService(options.Offline);
        Analytics = new AnalyticsService(scheduler, log, dataFolderPath, options);
        RemoteConfig = new RemoteConfigService(scheduler, log, dataFolderPath, options.ServiceDelay, Network);
        Device = new DeviceServices(scheduler, log, options);
        Ads = new AdServices(scheduler, log, options.AdProfile ?? AdProfile.FromDataFolder(dataFolderPath, log));
        Attribution = new AttributionService(scheduler.Clock, log, dataFolderPath);
        Notifications = new NotificationService(scheduler, log, dataFolderPath, options);
        Social = new SocialService(scheduler, log, options.Social, Device.Toasts);
        Bridge = new BridgeRegistry();
        DeviceBridge.Register(Bridge, log, Device.Toasts);
        Bridge.Register(FlashlightStandIn.Name, new FlashlightStandIn(Bridge, Device.Torch));
        Bridge.Register(AudioManagerStandIn.Name, new AudioManagerStandIn(Bridge, Device.MediaVolume));
    }

    /// <summary>The stand-ins of the running host, or null when no host has installed any.</summary>
    public static PlatformServices? Current => Volatile.Read(ref _current);

    /// <summary>The installed stand-ins, for code that cannot work without them; a call before a host installs them throws.</summary>
    public static PlatformServices Installed =>
        Current ?? throw new InvalidOperationException("No platform services are installed.");

    /// <summary>The options the stand-ins were built with.</summary>
    public PlatformOptions Options { get; }

    /// <summary>The data folder the stand-ins write to, or null when nothing is written to disk.</summary>
    public string? DataFolderPath { get; }

    /// <summary>The host's scheduler the stand-ins complete on; slow work of the app goes there too, on a worker thread.</summary>
    public ServiceScheduler Scheduler { get; }

    /// <summary>The analytics service.</summary>
    public AnalyticsService Analytics { get; }

    /// <summary>The remote configuration service.</summary>
    public RemoteConfigService RemoteConfig { get; }

    /// <summary>The machine's network reachability, with the offline switch.</summary>
    public NetworkService Network { get; }

    /// <summary>The phone's hardware: flashlight, media volume, vibration motor and accelerometer.</summary>
    public DeviceServices Device { get; }

    /// <summary>The ad services: mediation (banner, interstitial, rewarded video) and mobile ads (app-open ads).</summary>
    public AdServices Ads { get; }

    /// <summary>The attribution service, which keeps the ad revenue records.</summary>
    public AttributionService Attribution { get; }

    /// <summary>The phone's notification service: channels and the one-shot schedule, kept in the data folder.</summary>
    public NotificationService Notifications { get; }

    /// <summary>The social service: initialising, app activations, login, app requests and link shares.</summary>
    public SocialService Social { get; }

    /// <summary>The classes that bridge objects and classes are answered by.</summary>
    public BridgeRegistry Bridge { get; }

    /// <summary>Makes <paramref name="services"/> the <see cref="Current"/> stand-ins. Fails while another set is installed.</summary>
    public static void Install(PlatformServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var previous = Interlocked.CompareExchange(ref _current, services, null);
        if (previous is not null && previous != services)
        {
            throw new InvalidOperationException("Other platform services are installed; uninstall them first.");
        }
    }

    /// <summary>Removes the installed stand-ins, if any.</summary>
    public static void Uninstall() => Volatile.Write(ref _current, null);
}
