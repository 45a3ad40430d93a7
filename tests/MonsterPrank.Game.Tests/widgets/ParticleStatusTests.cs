/*
 * Switches the GameManager's wave effect on and off and checks the object's active flag, the
 * particle system and the log together. A second test leaves the wave unset, which must end in a
 * warning and not an exception.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Rendering.Particles;

namespace MonsterPrank.Game.Tests.Widgets;

public sealed class ParticleStatusTests : IDisposable
{
    private readonly WidgetHost _ui = new();
    private readonly GameManager _manager = new ScreenObject("GameManager").AddComponent<GameManager>();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void True_switches_the_wave_on_and_plays_it_and_false_clears_it_stops_it_and_switches_it_off()
    {
        var waveObject = new ScreenObject("Wave");
        // Starts off, so that the active flag checked below can only come from
        // SetParticleStatus(true).
        waveObject.SetActive(false);
        var wave = waveObject.AddComponent<ParticleSystem>();
        _manager.wave = wave;

        _manager.SetParticleStatus(true);
        Assert.True(waveObject.ActiveSelf);
        Assert.True(wave.IsPlaying);
        // Half a second of simulation produces live particles; without them the later count of
        // zero would not show that they were cleared.
        wave.Simulate(0.5f);
        Assert.True(wave.ParticleCount > 0);

        _manager.SetParticleStatus(false);
        Assert.False(waveObject.ActiveSelf);
        Assert.False(wave.IsPlaying);
        Assert.Equal(0, wave.ParticleCount);

        Assert.Equal(["particle True", "particle False"], _ui.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Without_a_wave_in_the_scene_data_it_logs_the_line_and_a_warning_and_goes_on()
    {
        _manager.SetParticleStatus(false);

        // The order matters: the status line comes first, then the warning.
        Assert.Equal([(LogLevel.Info, "particle False"), (LogLevel.Warning, "GameManager: there is no wave effect to switch")], _ui.Lines.Select(l => (l.Level, l.Text)));
    }
}
