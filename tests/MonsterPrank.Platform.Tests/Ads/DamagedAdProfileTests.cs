/*
 * Starts the platform services over a damaged ads file and expects them to come up with the
 * default profile. AdProfile.Resolve throws for such a file, but here the user gets one warning
 * that names the file and the problem, and the start goes on.
 */
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Platform.Tests.Ads;

public sealed class DamagedAdProfileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("monster-prank-profile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("""{ "fillRate": 7 }""", "fillRate")]
    [InlineData("""{ "seed": "seven" }""", "seed")]
    [InlineData("""{ "fillRate": """, "not valid JSON")]
    [InlineData("\0\u0001\u0002", "not valid JSON")]
    public void A_damaged_ads_json_in_the_data_folder_is_one_warning_and_the_default_profile(string json, string named)
    {
        var path = Path.Combine(_folder, AdProfile.FileName);
        File.WriteAllText(path, json);
        var lines = new List<LogEntry>();
        var clock = new VirtualClock(new DateTime(2026, 12, 22, 21, 10, 0));
        using var log = new EngineLog(null, () => clock.LocalNow);
        // Attached before the services are built, because the warning is logged during their
        // construction.
        log.Written += lines.Add;

        var services = new PlatformServices(new ServiceScheduler(clock), log, _folder, new PlatformOptions());

        Assert.Same(AdProfile.Default, services.Ads.Profile);
        // Info lines may appear beside it, but there must be exactly one entry of any other level.
        var warning = Assert.Single(lines, l => l.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(path, warning.Text, StringComparison.Ordinal);
        Assert.Contains(named, warning.Text, StringComparison.Ordinal);
        Assert.EndsWith("the ads run with the default profile.", warning.Text, StringComparison.Ordinal);
    }
}
