namespace MonsterPrank.Desktop.Tests.Support;

/// <summary>
/// A fresh temporary folder for one test: the data folder the app is pointed at, a stand-in XDG data home so that
/// nothing can reach the user's own folder, and the ALSA configuration that gives the app a null sound device.
/// </summary>
public sealed class TestFolder : IDisposable
{
    public TestFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "monster-prank-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        DataDir = Path.Combine(Root, "data");
        XdgDataHome = Path.Combine(Root, "xdg");
        AlsaConfig = Path.Combine(Root, "alsa-null.conf");
        File.WriteAllText(AlsaConfig, "pcm.!default { type null }\n");
    }

    public string Root { get; }

    /// <summary>The data folder to pass with --data-dir; not created, the app makes it.</summary>
    public string DataDir { get; }

    public string XdgDataHome { get; }

    public string AlsaConfig { get; }

    public string EngineLog => Path.Combine(DataDir, "engine.log");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A child still closing its files; the temp folder is cleaned by the system later.
        }
    }
}
