using System.Reflection;
using MonsterPrank.Desktop.CommandLine;
using MonsterPrank.Desktop.Hosting;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Hosting.Scripting;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Notifications;
using MonsterPrank.Platform.Scripting;

namespace MonsterPrank.Desktop.Running;

/// <summary>
/// One run of the app: starts the host that the settings ask for, runs it until its limit, a stop signal or the
/// window's closing, then quits the app as a phone does (pause, then flush) and releases the data folder.
/// </summary>
internal static class AppRunner
{
    /// <summary>Runs the app with <paramref name="settings"/>; a failure is told in one line on <paramref name="error"/>. Returns the exit status.</summary>
    public static int Run(RunSettings settings, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(error);
        if (settings.CheckContent)
        {
            return ContentCheck.Run(ContentRoot(settings), Console.Out);
        }

        if (settings.OwnMonsters is { } ownMonsters)
        {
            return OwnMonsterCommand.Run(ownMonsters, settings.DataFolder, ContentRoot(settings), Console.Out, error);
        }

        if (settings.Notifications)
        {
            return NotificationListing.Print(settings.DataFolder, Console.Out, DateTime.Now) ? ExitCodes.Success : ExitCodes.Error;
        }

        using var stop = StopSignal.Listen();
        var hostOptions = new HostOptions { DataFolderPath = settings.DataFolder, Console = Console.Out };
        Host? host = null;
        try
        {
            if (settings.Headless)
            {
                var headless = new HeadlessHost(hostOptions);
                host = headless;
                Start(host, settings);
                var script = Player(settings, new ScriptedHost(headless, path => headless.Log.Warning($"Input script: screenshot {path}: a headless run has nothing to capture")));
                HeadlessRun.Run(headless, settings.Limit, stop, script);
            }
            else
            {
                var desktop = DesktopHost.Open(hostOptions, settings.WindowSize);
                host = desktop;
                Start(host, settings);
                desktop.Run(settings.Limit, stop, Player(settings, new ScriptedHost(desktop, desktop.RequestScreenshot)));
                if (settings.ScreenshotPath is { } screenshot)
                {
                    desktop.SaveScreenshot(screenshot);
                }
            }

            if (stop.IsRequested)
            {
                host.Log.Info("Desktop: stop signal received, quitting");
            }

            return ExitCodes.Success;
        }
        catch (DataFolderInUseException ex)
        {
            error.WriteLine(ex.Message);
            return ExitCodes.Error;
        }
        catch (Exception ex)
        {
            // The edge of the program: whatever went wrong is logged in full and told in one line, with exit status 1.
            host?.Log.Error($"Desktop: the run failed: {ex}");
            error.WriteLine($"{AppCommandLine.ProgramName}: {ex.Message}");
            return ExitCodes.Error;
        }
        finally
        {
            if (host is not null)
            {
                host.Quit();
                host.Dispose();
            }
        }
    }

    private static void Start(Host host, RunSettings settings)
    {
        var version = typeof(AppRunner).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        var mode = settings.Headless ? "headless" : "window";
        host.Log.Info($"Desktop: Monster Prank {version} ({mode}) on the data folder {host.DataFolder?.Path}");
        if (settings.ContentPath is { } content)
        {
            host.Engine.Content = new ContentFolder(content, host.Log);
        }

        MonsterPrankApp.Start(host, new AppOptions
        {
            Reset = settings.Reset,
            Sandbox = settings.Sandbox,
            Platform = new PlatformOptions
            {
                Offline = settings.Offline,
                AdProfile = settings.AdProfile,
            },
        });
    }

    private static InputScriptPlayer? Player(RunSettings settings, IScriptHost host) =>
        settings.InputScript is { } script ? new InputScriptPlayer(script, host) : null;

    /// <summary>The content folder the run reads: the one given with --content, else the one the program ships with.</summary>
    private static string ContentRoot(RunSettings settings) =>
        settings.ContentPath
        ?? ContentFolder.Locate(AppContext.BaseDirectory)
        ?? Path.Combine(AppContext.BaseDirectory, ContentFolder.DefaultFolderName);
}
