/*
 * Publishes the desktop project as a self-contained single-file program, copies the result
 * elsewhere and runs the copy with almost nothing in its environment. This shows that the
 * published folder is complete: it needs no installed dotnet, no path from the build and no
 * earlier data. Unlike the other tests it starts its programs through its own Run helper, because
 * AppProcess would launch the app through the dotnet host.
 */
using System.Diagnostics;
using MonsterPrank.Desktop.Tests.Architecture;
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class PublishTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_copy_of_the_published_folder_starts_with_no_dotnet_and_a_fresh_home()
    {
        // Asked first, since publishing can take minutes and is of no use without a display
        // server.
        if (DisplayAccess.FindOnPath("Xvfb") is null)
        {
            DisplayAccess.Unavailable("Xvfb is not on PATH.");
        }

        var published = Path.Combine(_folder.Root, "published");
        var publish = Run(
            AppProcess.DotnetPath(),
            ["publish", Path.Combine(SourceTree.Root, "src", "MonsterPrank.Desktop"), "-c", "Release", "-r", "linux-x64", "--self-contained", "-p:PublishSingleFile=true", "-o", published],
            TimeSpan.FromMinutes(5));
        Assert.True(publish.ExitCode == 0, publish.ToString());
        Assert.True(File.Exists(Path.Combine(published, "content", "Sprites", "UI", "AppIcon.png")), "The content folder is not beside the program.");

        // Running from a different folder exposes any dependence on the place it was published to.
        var copy = Path.Combine(_folder.Root, "elsewhere", "monster-prank");
        CopyFolder(published, copy);
        var home = Path.Combine(_folder.Root, "fresh-home");
        Directory.CreateDirectory(home);
        var screenshot = Path.Combine(_folder.Root, "published.png");

        // On a display server of its own, the program gets nothing but the display, a fresh HOME and a PATH with no dotnet.
        using var server = XvfbServer.Start("-screen", "0", "1920x2160x24");
        // With -i, env drops the whole inherited environment, so the program sees only the
        // variables listed here. It is named by its full path because PATH leads nowhere.
        var result = Run(
            "env",
            ["-i", "DISPLAY=" + server.Display, "HOME=" + home, "PATH=/nonexistent", "ALSA_CONFIG_PATH=" + _folder.AlsaConfig,
             Path.Combine(copy, "monster-prank"), "--frames", "180", "--screenshot", screenshot],
            TimeSpan.FromMinutes(2));

        Assert.True(result.ExitCode == 0, result.ToString());
        // No --window is given, so this is also the size of the default window.
        Assert.Equal((540, 960), (PngFile.Read(screenshot).Width, PngFile.Read(screenshot).Height));
        // XDG_DATA_HOME is not passed on, so the data folder must fall back to .local/share under
        // HOME.
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "monster-prank", "engine.log")), "The run kept nothing in the fresh home's data folder.");
    }

    /// <summary>
    /// Runs a program to its end and returns its exit code with stdout followed by stderr. Past the
    /// timeout it kills the whole process tree and fails the test.
    /// </summary>
    private static (int ExitCode, string Output) Run(string program, IEnumerable<string> args, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in args)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        // Both streams are read while the program runs; a child that fills an unread pipe would
        // block, and the wait below would then time out.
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

    /// <summary>
    /// Copies the whole tree. No target file may exist yet, as File.Copy here refuses to overwrite.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        // Folders come first, because File.Copy does not create the ones it needs.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        }

        // Covers a source without subfolders, where the loop above creates nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, target);
        }
    }
}
