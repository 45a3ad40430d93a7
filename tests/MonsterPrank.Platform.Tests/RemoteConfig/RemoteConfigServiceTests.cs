/*
 * Drives the remote config service through its two steps: a fetch that completes after the service
 * delay on the virtual clock, and an activation that makes the fetched values readable. Each test
 * writes remote-config.json into the fixture's own data folder, advances the clock by hand and
 * then looks at the status, the values and the log. Nothing completes unless Advance is called, so
 * a test that awaited a fetch before advancing would hang.
 */
using MonsterPrank.Platform.RemoteConfig;

namespace MonsterPrank.Platform.Tests.RemoteConfig;

public sealed class RemoteConfigServiceTests
{
    /// <summary>
    /// One value of each JSON kind the service turns into text; 1.50 keeps its trailing zero, so a
    /// number must come back as it was written and not be parsed and formatted again.
    /// </summary>
    private const string ValidFile = """
        {"AdSetting_play": "2,4", "AdSetting_time_reward": 90, "rate": 1.50, "on": true, "off": false, "gone": null}
        """;

    /// <summary>
    /// Columns are file content, offline, expected status, key and expected text. A missing file
    /// still counts as Success with no values, while cut-off JSON, a root that is an array, or
    /// being offline counts as Failure. A null value and an absent key both read as empty text.
    /// </summary>
    public static TheoryData<string?, bool, LastFetchStatus, string, string> Fetches => new()
    {
        { null, false, LastFetchStatus.Success, "AdSetting_play", string.Empty },
        { ValidFile, false, LastFetchStatus.Success, "AdSetting_play", "2,4" },
        { ValidFile, false, LastFetchStatus.Success, "AdSetting_time_reward", "90" },
        { ValidFile, false, LastFetchStatus.Success, "rate", "1.50" },
        { ValidFile, false, LastFetchStatus.Success, "on", "true" },
        { ValidFile, false, LastFetchStatus.Success, "off", "false" },
        { ValidFile, false, LastFetchStatus.Success, "gone", string.Empty },
        { ValidFile, false, LastFetchStatus.Success, "level_show_rate", string.Empty },
        { """{"AdSetting_play": "2,4" """, false, LastFetchStatus.Failure, "AdSetting_play", string.Empty },
        { """["AdSetting_play"]""", false, LastFetchStatus.Failure, "AdSetting_play", string.Empty },
        { ValidFile, true, LastFetchStatus.Failure, "AdSetting_play", string.Empty },
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public async Task A_fetch_reads_the_file_when_it_completes(string? file, bool offline, LastFetchStatus status, string key, string text)
    {
        using var fixture = new PlatformFixture(new PlatformOptions { Offline = offline });
        var config = fixture.Services.RemoteConfig;

        var fetch = config.FetchAsync(TimeSpan.Zero);
        // The file is written only after the fetch was requested, so finding its values proves
        // that reading happens at completion and not at the call.
        if (file is not null)
        {
            WriteConfig(fixture, file);
        }

        Assert.Equal(LastFetchStatus.Pending, config.LastFetchStatus);
        // The default delay is 300 ms: at 299 the fetch is still open, and one more millisecond
        // completes it.
        fixture.Advance(TimeSpan.FromMilliseconds(299));
        Assert.False(fetch.IsCompleted);
        fixture.Advance(TimeSpan.FromMilliseconds(1));
        // The task succeeds even when the fetch fails; the outcome is told by LastFetchStatus
        // alone.
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(status, config.LastFetchStatus);

        await config.ActivateAsync();
        Assert.Equal(text, config.GetValue(key).StringValue);
    }

    [Fact]
    public async Task Nothing_is_read_before_a_fetch_and_an_activation()
    {
        using var fixture = new PlatformFixture();
        var config = fixture.Services.RemoteConfig;
        WriteConfig(fixture, ValidFile);

        // Success is also the status before any fetch, so it does not show that values were
        // loaded.
        Assert.Equal(LastFetchStatus.Success, config.LastFetchStatus);
        Assert.Equal(string.Empty, config.GetValue("AdSetting_play").StringValue);

        FetchNow(fixture, TimeSpan.Zero);
        Assert.Equal(string.Empty, config.GetValue("AdSetting_play").StringValue);

        Assert.True(await config.ActivateAsync());
        Assert.Equal("2,4", config.GetValue("AdSetting_play").StringValue);
        // Activation returns true only when it brings in newly fetched values; the second call has
        // none left.
        Assert.False(await config.ActivateAsync());
    }

    [Fact]
    public async Task A_failed_fetch_keeps_the_active_values_and_says_why_in_the_log()
    {
        using var fixture = new PlatformFixture();
        var config = fixture.Services.RemoteConfig;
        var path = WriteConfig(fixture, ValidFile);
        FetchNow(fixture, TimeSpan.Zero);
        await config.ActivateAsync();

        WriteConfig(fixture, "not json");
        FetchNow(fixture, TimeSpan.Zero);

        Assert.Equal(LastFetchStatus.Failure, config.LastFetchStatus);
        // The failed fetch leaves nothing to activate, so "2,4" from the first fetch stays active.
        Assert.False(await config.ActivateAsync());
        Assert.Equal("2,4", config.GetValue("AdSetting_play").StringValue);
        Assert.Contains(fixture.Lines, line => line.Text.StartsWith("REMOTE CONFIG: cannot use " + path, StringComparison.Ordinal));
    }

    [Fact]
    public void Going_offline_after_the_request_fails_the_fetch()
    {
        using var fixture = new PlatformFixture();
        var config = fixture.Services.RemoteConfig;

        var fetch = config.FetchAsync(TimeSpan.Zero);
        // The network drops while the fetch is pending, so the offline state has to be checked at
        // completion too.
        fixture.Services.Network.Offline = true;
        fixture.Advance(TimeSpan.FromMilliseconds(300));

        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(LastFetchStatus.Failure, config.LastFetchStatus);
    }

    [Fact]
    public async Task A_fetch_within_the_cache_expiration_keeps_the_values_fetched_before()
    {
        using var fixture = new PlatformFixture();
        var config = fixture.Services.RemoteConfig;
        WriteConfig(fixture, ValidFile);
        FetchNow(fixture, TimeSpan.Zero);

        WriteConfig(fixture, """{"AdSetting_play": "9"}""");
        // Only 300 ms of virtual time have passed since the first request, well within the hour,
        // so the "9" on disk is passed over and the fetch still reports Success.
        FetchNow(fixture, TimeSpan.FromHours(1));
        await config.ActivateAsync();
        Assert.Equal(LastFetchStatus.Success, config.LastFetchStatus);
        Assert.Equal("2,4", config.GetValue("AdSetting_play").StringValue);

        // Zero expiration makes the fetched values stale at once, which forces a new read.
        FetchNow(fixture, TimeSpan.Zero);
        await config.ActivateAsync();
        Assert.Equal("9", config.GetValue("AdSetting_play").StringValue);
    }

    private static string WriteConfig(PlatformFixture fixture, string json)
    {
        var path = Path.Combine(fixture.DataFolder!, "remote-config.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// Requests a fetch and advances by the configured delay, so it is complete on return;
    /// activating is left to the caller.
    /// </summary>
    private static void FetchNow(PlatformFixture fixture, TimeSpan cacheExpiration)
    {
        var fetch = fixture.Services.RemoteConfig.FetchAsync(cacheExpiration);
        fixture.Advance(fixture.Services.Options.ServiceDelay);
        Assert.True(fetch.IsCompletedSuccessfully);
    }
}
