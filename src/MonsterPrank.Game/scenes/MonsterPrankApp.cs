using MonsterPrank.Engine.Hosting;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Notifications;

/// <summary>Puts the app on a host: its platform stand-ins, its scenes and the first scene to open.</summary>
public static class MonsterPrankApp
{
    /// <summary>The scene the app opens on.</summary>
    public const string FirstScene = LoadingScene.Path;

    /// <summary>Installs the stand-ins, registers the scenes and asks for the first one.</summary>
    public static PlatformServices Start(Host host, AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Reset)
        {
            host.Settings.DeleteAll();
            NotificationService.ClearSchedule(host.WritableDataPath, host.Log);
            host.Log.Info("App: settings and reminders cleared (--reset)");
        }

        var services = new PlatformServices(host.Scheduler, host.Log, host.WritableDataPath, options.Platform);
        PlatformServices.Install(services);
        host.Own(new PlatformUninstaller());

        AppScenes.Register(host.Engine, AppScenes.All);
        host.Engine.Scenes.Load(options.Sandbox is { } page ? SandboxScenes.SceneOf(page) ?? FirstScene : FirstScene);
        return services;
    }

    private sealed class PlatformUninstaller : IDisposable
    {
        public void Dispose() => PlatformServices.Uninstall();
    }
}
