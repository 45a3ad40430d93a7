/*
 * Tests the media volume, a level from 0 to 15 that keys move by one step and Set moves directly.
 * Keys stop quietly at the ends, whereas Set and the starting option refuse a level out of range.
 */
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Device;

namespace MonsterPrank.Platform.Tests.Device;

public sealed class MediaVolumeTests
{
    [Fact]
    public void The_keys_stop_at_the_ends_and_only_real_changes_are_reported()
    {
        var volume = new MediaVolume(14);
        var changes = new List<int>();
        volume.Changed += changes.Add;

        // From 14 the calls give 15, 15, 1, 0, 0, 0; the three that leave the level as it was
        // raise no event.
        volume.Up();
        volume.Up();
        volume.Set(1);
        volume.Down();
        volume.Down();
        volume.Set(0);

        Assert.Equal(0, volume.Level);
        Assert.Equal([15, 1, 0], changes);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void A_step_outside_0_to_15_is_refused(int level)
    {
        var volume = new MediaVolume(5);

        Assert.Throws<ArgumentOutOfRangeException>(() => volume.Set(level));
        Assert.Equal(5, volume.Level);
        var clock = new VirtualClock(new DateTime(2026, 12, 22, 21, 10, 0));
        using var log = new EngineLog(null, () => clock.LocalNow);
        // The same check guards the option, at construction of the services.
        Assert.Throws<ArgumentOutOfRangeException>(
            () => new PlatformServices(new ServiceScheduler(clock), log, null, new PlatformOptions { MediaVolume = level }));
    }
}
