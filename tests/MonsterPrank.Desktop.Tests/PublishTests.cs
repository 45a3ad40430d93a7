using System.Diagnostics;
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class PublishTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_copy_of_the_published_folder_starts_with_no_dotnet_and_a_fresh_home()
    {
        Skip.If(DisplayAccess.FindOnPath("xvfb-run") is null && Environment.GetEnvironmentVariable("CI") != "true", "xvfb-run is not on PATH.");
        var published = Path.Combine(_folder.Root, "published");
        var publish = Run(
            AppProcess.DotnetPath(),
            ["publish", Path.Combine(RepositoryRoot(), "src", "MonsterPrank.Desktop"), "-c", "Release", "-r", "linux-x64", "--self-contained", "-p:PublishSingleFile=true", "-o", published],
            TimeSpan.FromMinutes(5));
        Assert.True(publish.ExitCode == 0, publish.ToString());
        Assert.True(File.Exists(Path.Combine(published, "content", "Sprites", "UI", "AppIcon.png")), "The content folder is not beside the program.");

        var copy = Path.Combine(_folder.Root, "elsewhere", "monster-prank");
        CopyFolder(published, copy);
        var home = Path.Combine(_folder.Root, "fresh-home");
        Directory.CreateDirectory(home);
        var screenshot = Path.Combine(_folder.Root, "published.png");

        // Inside the display wrapper the program gets nothing but the display, a fresh HOME and a PATH with no dotnet.
        // A display number that a server just ending still holds is tried again on a new one, as the window tests do.
        (int ExitCode, string Output) result = (0, "");
        for (var attempt = 0; attempt < 3 && (attempt == 0 || result.Output.Contains("Failed to open display", StringComparison.Ordinal)); attempt++)
        {
            result = Run(
                DisplayAccess.FindOnPath("xvfb-run") ?? "xvfb-run",
                ["-a", "-s", "-screen 0 1920x2160x24", "sh", "-c",
                 "exec env -i DISPLAY=\"$DISPLAY\" XAUTHORITY=\"$XAUTHORITY\" HOME=\"$1\" PATH=/nonexistent ALSA_CONFIG_PATH=\"$2\" \"$3\" --seconds 3 --screenshot \"$4\"",
                 "sh", home, _folder.AlsaConfig, Path.Combine(copy, "monster-prank"), screenshot],
                TimeSpan.FromMinutes(2));
        }

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal((540, 960), (PngFile.Read(screenshot).Width, PngFile.Read(screenshot).Height));
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "monster-prank", "engine.log")), "The run kept nothing in the fresh home's data folder.");
    }

    private static (int ExitCode, string Output) Run(string program, IEnumerable<string> args, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in args)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"{program} did not end within {timeout}.");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, target);
        }
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "MonsterPrank.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The tests do not run inside the repository.");
    }
}
