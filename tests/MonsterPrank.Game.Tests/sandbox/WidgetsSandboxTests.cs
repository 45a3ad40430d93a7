/*
 * Exercises the widgets developer page by driving it headlessly through a SandboxHost and reading
 * back what it draws. xUnit creates a new instance of the class for every test, so each one starts
 * on a fresh page, and Dispose closes it afterwards. A test taps controls by their scene path,
 * advances time with Seconds so that animations and drawing catch up, and then inspects the draw
 * commands, the shown texts or the status line. Widgets are looked up again by path whenever they
 * are needed, and the order of taps and waits matters because later checks build on the state left
 * by earlier ones.
 */
using System.Numerics;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Rendering.Particles;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Game.Tests.Sandbox;

public sealed class WidgetsSandboxTests : IDisposable
{
    private const string Controls = "Canvas/Controls/";

    private readonly SandboxHost _page = new();

    public void Dispose() => _page.Dispose();

    private ParticleSystem Wave => _page.Get<ParticleSystem>("Wave");

    /// <summary>
    /// Looks the text up anew on each read, so it reflects the latest tap and not a value kept from
    /// earlier.
    /// </summary>
    private string Status => _page.Get<Text>("Canvas/Status").Content;

    [Fact]
    public void The_page_is_a_registered_developer_page()
    {
        Assert.Equal(SandboxScenes.Widgets, SandboxScenes.SceneOf("Widgets"));
        Assert.Null(SandboxScenes.SceneOf("nothing"));
        Assert.DoesNotContain(_page.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_world_shows_the_night_backdrop_then_the_waves_round_the_monster_and_the_sprite_tinted_by_the_colour_picker()
    {
        _page.Seconds(1);
        var commands = _page.Commands;
        var backdrop = commands[0];
        Assert.Equal("Night", backdrop.Texture?.Name);
        Assert.Equal((Vector2.Zero, new Vector2(1080, 1920)), (backdrop.BottomLeft, backdrop.TopRight));

        // The first text command marks where the canvas begins, and world quads must have a lower
        // index. Without any text this would be -1 and the order checks below would fail.
        var firstCanvasCommand = Array.FindIndex(commands, c => c.Kind == DrawKind.Text);
        var waves = _page.Quads("Particle");
        // The count comes first because Assert.All passes on an empty array, which would hide a
        // wave that draws nothing.
        Assert.True(waves.Length >= 20, $"{waves.Length} particles are drawn");
        // Distances run from particle centre to monster centre, so the range describes a ring that
        // leaves the monster itself uncovered.
        Assert.All(waves, w => Assert.InRange(Vector2.Distance(SandboxHost.Middle(w), _page.Centre("Canvas/Monster")), 119, 241));
        Assert.True(Array.IndexOf(commands, waves[^1]) < firstCanvasCommand);

        var picker = _page.Get<ColorPicker>(Controls + "Tint Slider");
        var strip = picker._refSprite!;
        // The expected tint is read from the picker's own strip: column 30, at the row given by
        // the slider value times the height, cut to a whole number. A value of 0.5 on a strip 100
        // pixels high would read row 50.
        var tint = strip.GetPixel(30, (int)(_page.Get<Slider>(Controls + "Tint Slider").Value * strip.Height));
        var ghost = _page.Quads("Ghost")[0];
        Assert.True(Array.IndexOf(commands, ghost) < firstCanvasCommand);
        Assert.Equal(new Vector2(790, 1530), SandboxHost.Middle(ghost));
        Assert.Equal(tint, ghost.Color);
        // Rules out a white sample, with which the equality above would also hold for an untinted
        // sprite.
        Assert.NotEqual(Color.White, ghost.Color);
    }

    [Fact]
    public void The_canvas_draws_the_title_the_controls_and_a_clipped_grid_of_twelve_cards()
    {
        Assert.Contains(WidgetsSandbox.Title, _page.Texts());
        Assert.Contains("75%", _page.Texts());
        Assert.Contains("Goblin", _page.Texts());
        Assert.Contains(_page.Quads("Button"), q => Vector2.Distance(SandboxHost.Middle(q), _page.Centre(Controls + "Play Button")) < 1);
        Assert.Single(_page.Quads("VibrationOn"));
        Assert.Empty(_page.Quads("VibrationOff"));

        var commands = _page.Commands;
        var clip = Array.FindIndex(commands, c => c.Kind == DrawKind.PushClip);
        // The search starts at the push, so the slice between the two indexes holds just what is
        // drawn under that clip.
        var unclip = Array.FindIndex(commands, clip, c => c.Kind == DrawKind.PopClip);
        Assert.Equal(new Rect(40, 92, 1000, 680), commands[clip].Clip);
        // The grid keeps all twelve cards; the draw skips those that lie wholly outside the clip.
        Assert.Equal(12, _page.Find("Canvas").GetComponentsInChildren<Image>(includeInactive: true).Count(i => i.Sprite?.Texture.Name == "Card"));
        Assert.Equal(4, commands[clip..unclip].Count(c => c.Texture?.Name == "Card"));
        Assert.Equal(["Swamp Troll", "Ogre"], commands[clip..unclip].Where(c => c.Kind == DrawKind.Text).Select(c => c.Text));
    }

    [Fact]
    public void Tapping_the_button_plays_the_click_and_tapping_the_toggle_stops_and_restarts_the_waves()
    {
        _page.Tap(Controls + "Play Button");
        Assert.Contains(AudiosManager.Instance.audioStreams, s => s.IsPlaying && s.Clip?.Name == "Click");
        Assert.Equal("Click sound played", Status);

        _page.Tap(Controls + "Waves Toggle");
        Assert.False(Wave.IsPlaying);
        // One step is enough for the particles to vanish, so switching off has to remove the live
        // ones and not merely stop new ones from appearing.
        _page.Seconds(SandboxHost.Step);
        Assert.Empty(_page.Quads("Particle"));
        Assert.Single(_page.Quads("VibrationOff"));
        Assert.Equal("Sound waves off", Status);

        _page.Tap(Controls + "Waves Toggle");
        // Restarting begins without particles, so time must pass before any can be drawn.
        _page.Seconds(0.5);
        Assert.True(Wave.IsPlaying);
        Assert.NotEmpty(_page.Quads("Particle"));
        Assert.Single(_page.Quads("VibrationOn"));
    }

    [Fact]
    public void The_dropdown_lists_its_monsters_and_choosing_one_shows_it_in_place_of_the_first()
    {
        var dropdown = _page.Get<Dropdown>(Controls + "Monster Dropdown");
        _page.Tap(Controls + "Monster Dropdown");
        Assert.Equal(["Item 0: Goblin", "Item 1: Alien", "Item 2: Dragon", "Item 3: Robot", "Item 4: Vampire"], dropdown.Items.Select(i => i.Name));
        _page.Seconds(SandboxHost.Step);

        // Index 2 is Dragon in the zero-based list checked above.
        _page.TapAt(SandboxHost.Centre(dropdown.Items[2]));
        _page.Seconds(SandboxHost.Step);

        Assert.False(dropdown.IsExpanded);
        var monster = _page.Centre("Canvas/Monster");
        // Matching on position as well as texture ties the picture to the monster's place; a
        // Goblin quad drawn elsewhere on the page does not fail the next check.
        Assert.Contains(_page.Quads("Dragon"), q => Vector2.Distance(SandboxHost.Middle(q), monster) < 1);
        Assert.DoesNotContain(_page.Quads("Goblin"), q => Vector2.Distance(SandboxHost.Middle(q), monster) < 1);
        Assert.Contains("Dragon", _page.Texts());
        Assert.Equal("Monster: Dragon", Status);
    }

    [Fact]
    public void The_popup_and_the_settings_panel_open_and_close_with_their_buttons()
    {
        Assert.Empty(_page.Quads("Panel"));
        _page.Tap(Controls + "Popup Button");
        // The wait lets the opening finish, after which the panel must be fully opaque and centred
        // at (540, 960), the middle of the 1080 by 1920 page.
        _page.Seconds(0.5);
        var popup = Assert.Single(_page.Quads("Panel"));
        Assert.Equal((new Vector2(540, 960), 1f), (SandboxHost.Middle(popup), popup.Color.A));
        Assert.Contains("Boo!", _page.Texts());

        _page.Tap("Canvas/Popup/Corner Close");
        _page.Seconds(0.4);
        Assert.False(_page.Find("Canvas/Popup").ActiveSelf);
        Assert.Empty(_page.Quads("Panel"));
        Assert.Equal("Popup closed", Status);

        // Both dialogs draw a quad with the Panel texture, so the popup has to be gone before this
        // tap for the single match below to mean the settings panel.
        _page.Tap("Canvas/Settings Button");
        _page.Seconds(0.4);
        Assert.Single(_page.Quads("Panel"));
        Assert.Equal("Settings panel in", Status);

        _page.Tap("Canvas/SettingPanel/Popup/Close Button");
        _page.Seconds(0.3);
        Assert.False(_page.Find("Canvas/SettingPanel").ActiveSelf);
        Assert.Equal("Settings panel out", Status);
    }

    [Fact]
    public void The_scroll_down_button_moves_the_cards_up_by_two_cell_widths()
    {
        var content = _page.Get<RectTransform>("Canvas/Card Scroll View/Viewport/Content");
        var before = content.AnchoredPosition.Y;

        _page.Tap("Canvas/Scroll Down Button");
        _page.Seconds(0.5);

        // The distance is taken from the cell width, not its height: with cells 300 wide, Y would
        // grow by 600. The comparison is exact, so the movement must have ended on its target
        // within the half second.
        Assert.Equal(before + (2 * _page.Get<GridLayoutGroup>("Canvas/Card Scroll View/Viewport/Content").CellSize.X), content.AnchoredPosition.Y);
        Assert.Equal("Scrolled two cards down", Status);
    }
}
