/*
 * Tests the analytics event log end to end: an event is logged through the fixture's services, and
 * the test then reads back the events file that it was written to. Collection has to be switched
 * on before LogEvent accepts an event, so a test that expects an event to be taken enables it
 * first. The fixture's clock supplies the time stamps, which makes the expected lines exact text.
 */
using System.Text.Json;
using MonsterPrank.Platform.Analytics;

namespace MonsterPrank.Platform.Tests.Analytics;

public sealed class EventLogTests
{
    [Fact]
    public void An_event_before_collection_is_enabled_raises_and_writes_nothing()
    {
        using var fixture = new PlatformFixture();
        var analytics = fixture.Services.Analytics;

        var error = Assert.Throws<AnalyticsException>(() => analytics.LogEvent("OPEN_AD"));

        // The message has to give the cause, so that a caller can tell a forgotten switch from a
        // bad event.
        Assert.Contains("not enabled", error.Message, StringComparison.Ordinal);
        Assert.False(File.Exists(analytics.EventsFilePath));
    }

    [Fact]
    public void Each_event_is_one_json_line_with_the_host_time_and_its_parameters()
    {
        using var fixture = new PlatformFixture();
        var analytics = fixture.Services.Analytics;
        analytics.SetAnalyticsCollectionEnabled(true);

        analytics.LogEvent("PLAY_MONSTER_3");
        fixture.Clock.Advance(TimeSpan.FromSeconds(2));
        analytics.LogEvent(
            "ad_impression",
            new AnalyticsParameter("ad_platform", "Mediation \"A\""),
            new AnalyticsParameter("count", 42),
            new AnalyticsParameter("value", 0.0015));

        var lines = File.ReadAllLines(Path.Combine(fixture.DataFolder!, "analytics", "events.jsonl"));
        Assert.Equal(
            [
                """{"time":"2026-12-22T21:10:00.123","name":"PLAY_MONSTER_3","params":{}}""",
                """{"time":"2026-12-22T21:10:02.123","name":"ad_impression","params":{"ad_platform":"Mediation \"A\"","count":42,"value":0.0015}}""",
            ],
            lines);
    }

    [Fact]
    public void Events_from_many_threads_stay_whole_lines()
    {
        using var fixture = new PlatformFixture();
        var analytics = fixture.Services.Analytics;
        analytics.SetAnalyticsCollectionEnabled(true);

        // Parallel.For returns after its last iteration, so the file is complete when it is read.
        Parallel.For(0, 200, i => analytics.LogEvent("LOOP_" + i, new AnalyticsParameter("index", i)));

        // Threads finish in no fixed order, so both sides are sorted ordinally, where LOOP_10
        // comes before LOOP_2. A torn line fails in Parse, and a lost or doubled one fails the
        // comparison.
        var names = File.ReadAllLines(analytics.EventsFilePath!)
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString())
            .Order(StringComparer.Ordinal);
        Assert.Equal(Enumerable.Range(0, 200).Select(i => "LOOP_" + i).Order(StringComparer.Ordinal), names);
    }

    [Fact]
    public void Without_a_data_folder_events_are_accepted_and_nothing_is_written()
    {
        using var fixture = new PlatformFixture(withDataFolder: false);
        var analytics = fixture.Services.Analytics;
        analytics.SetAnalyticsCollectionEnabled(true);

        analytics.LogEvent("SETTING");

        Assert.Null(analytics.EventsFilePath);
        Assert.Empty(fixture.Lines);
    }

    [Fact]
    public void Switching_collection_off_again_refuses_events()
    {
        using var fixture = new PlatformFixture();
        var analytics = fixture.Services.Analytics;
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.SetAnalyticsCollectionEnabled(false);

        Assert.Throws<AnalyticsException>(() => analytics.LogEvent("SETTING"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_event_without_a_name_is_refused(string? name)
    {
        using var fixture = new PlatformFixture();
        fixture.Services.Analytics.SetAnalyticsCollectionEnabled(true);

        // ThrowsAny also accepts derived types such as ArgumentNullException, which Throws would
        // reject.
        Assert.ThrowsAny<ArgumentException>(() => fixture.Services.Analytics.LogEvent(name!));
    }

    [Fact]
    public void Parameters_that_json_cannot_hold_or_that_repeat_are_refused()
    {
        using var fixture = new PlatformFixture();
        var analytics = fixture.Services.Analytics;
        analytics.SetAnalyticsCollectionEnabled(true);

        // NaN is refused by the parameter's constructor, before an event exists; the repeated name
        // is refused by LogEvent.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnalyticsParameter("value", double.NaN));
        Assert.Throws<ArgumentException>(
            () => analytics.LogEvent("ad_impression", new AnalyticsParameter("value", 1), new AnalyticsParameter("value", 2)));
        // Refusal comes before the write, and enabling collection alone creates no file.
        Assert.False(File.Exists(analytics.EventsFilePath));
    }
}
