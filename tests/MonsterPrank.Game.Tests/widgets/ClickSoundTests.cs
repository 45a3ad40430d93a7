/*
 * Taps a button that carries a ClickSound and looks at what the AudiosManager plays. The
 * constructor loads a single clip, "Click", so one case finds its sound and the other names a
 * sound that is not loaded. Each test drives real pointer input through the host's frames.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Play;

namespace MonsterPrank.Game.Tests.Widgets;

public sealed class ClickSoundTests : IDisposable
{
    private static readonly Vector2 _centre = new(540, 960);

    private readonly WidgetHost _ui = new();
    private readonly SoundFolder _sounds = new();
    private readonly AudiosManager _audio;

    public ClickSoundTests()
    {
        // Field initialisers run before this body, so the host exists already. The clips are
        // assigned before LoadAudio, which has to find them.
        _audio = new ScreenObject("AudiosManager").AddComponent<AudiosManager>();
        _audio.clips = [_sounds.Clip("Click", 0.5)];
        _audio.LoadAudio();
    }

    public void Dispose()
    {
        _ui.Dispose();
        _sounds.Dispose();
    }

    [Theory]
    [InlineData("Click", true)]
    [InlineData("Roar", false)]
    public void A_click_of_its_button_plays_the_named_sound_and_a_name_of_no_sound_plays_nothing(string soundName, bool plays)
    {
        var holder = _ui.Picture("Button", _centre, new Vector2(300, 120)).ScreenObject;
        holder.AddComponent<Button>();
        holder.AddComponent<ClickSound>().soundName = soundName;
        _ui.Host.RunFrames(1);

        _ui.Host.Tap(_centre);
        _ui.Host.RunFrames(1);

        if (plays)
        {
            var source = Assert.Single(_audio.audioStreams);
            Assert.True(source.IsPlaying);
            Assert.Equal("Click", source.Clip!.Name);
        }
        else
        {
            Assert.Empty(_audio.audioStreams);
        }

        // Holds for both cases: an unknown name is silent and is not reported as an error.
        Assert.DoesNotContain(_ui.Lines, l => l.Level == LogLevel.Error);
    }
}
