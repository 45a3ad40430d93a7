/*
 * Steps Popup through Appear, Disappear and Hide and checks scale, alpha, the active flag and
 * whether the group takes the pointer. Appear lasts 0.4 s and Disappear 0.3 s, and the group is
 * interactable only once Appear has finished. Two tests interrupt one animation with another call,
 * where a leftover tween could overwrite the newer state.
 */
using System.Numerics;
using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Game.Tests.Widgets;

public sealed class PopupTests : IDisposable
{
    private readonly WidgetHost _ui = new();
    private readonly Popup _popup;
    private readonly CanvasGroup _group;

    public PopupTests()
    {
        var holder = _ui.Picture("Popup", new Vector2(540, 960), new Vector2(600, 600)).ScreenObject;
        _group = holder.AddComponent<CanvasGroup>();
        _popup = holder.AddComponent<Popup>();
    }

    public void Dispose() => _ui.Dispose();

    private Vector3 Scale => _popup.ScreenObject.Transform.LocalScale;

    [Fact]
    public void Appear_grows_with_an_overshoot_and_fades_in_over_0_4_s_and_only_then_takes_the_pointer()
    {
        _popup.Hide();
        _popup.Appear();

        var largest = 0f;
        // Seven steps reach 0.35 s, just short of the end. The peak is sampled at every step
        // because the overshoot is gone again by the time the scale settles at 1.
        for (var i = 0; i < 7; i++)
        {
            _ui.Seconds(WidgetHost.Step);
            largest = MathF.Max(largest, Scale.X);
        }

        Assert.True(largest > 1.01f, $"the scale peaked at {largest}");
        Assert.False(_group.Interactable);

        // The eighth step completes the 0.4 s, and only then does the group take the pointer.
        _ui.Seconds(0.05);
        Assert.Equal(Vector3.One, Scale);
        Assert.Equal(1f, _group.Alpha);
        Assert.True(_group.Interactable);
    }

    [Fact]
    public void Disappear_stops_the_pointer_at_once_and_switches_the_popup_off_at_half_size_when_the_fade_ends()
    {
        _popup.Appear();
        _ui.Seconds(0.4);

        _popup.Disappear();
        Assert.False(_group.Interactable);
        _ui.Seconds(0.25);
        // At 0.25 s of the 0.3 s fade the object must still be on, or the rest of the fade would
        // not be seen.
        Assert.True(_popup.ScreenObject.ActiveSelf);

        _ui.Seconds(0.05);
        Assert.False(_popup.ScreenObject.ActiveSelf);
        Assert.Equal(new Vector3(0.5f), Scale);
        Assert.Equal(0f, _group.Alpha);
    }

    [Fact]
    public void Disappear_followed_at_once_by_Appear_ends_visible_at_full_size_and_interactable()
    {
        _popup.Appear();
        _ui.Seconds(0.4);
        _popup.Disappear();
        // Stops a third of the way through the exit, so Appear has to take over from running
        // tweens.
        _ui.Seconds(0.1);

        _popup.Appear();
        // Much longer than either animation: an exit still running underneath would have switched
        // the popup off by now.
        _ui.Seconds(1);

        Assert.True(_popup.ScreenObject.ActiveSelf);
        Assert.Equal(Vector3.One, Scale);
        Assert.Equal(1f, _group.Alpha);
        Assert.True(_group.Interactable);
    }

    [Fact]
    public void Hide_even_mid_animation_leaves_it_off_at_half_size_and_transparent_and_the_next_Appear_grows_from_half()
    {
        _popup.Appear();
        _ui.Seconds(0.2);

        _popup.Hide();
        // Time enough for the interrupted entrance to have finished, had Hide left it running.
        _ui.Seconds(0.5);
        Assert.False(_popup.ScreenObject.ActiveSelf);
        Assert.Equal(new Vector3(0.5f), Scale);
        Assert.Equal((0f, false), (_group.Alpha, _group.Interactable));
        // The fade runs on the group and the growth on the transform, so both targets have to be
        // free of tweens.
        Assert.False(Tweening.IsTweening(_group) || Tweening.IsTweening(_popup.ScreenObject.Transform));

        _popup.Appear();
        _ui.Seconds(0.05);
        // One step in, the scale has left 0.5 but is not yet at full size, which shows that the
        // entrance starts from half and does not jump.
        Assert.InRange(Scale.X, 0.51f, 0.99f);
        _ui.Seconds(0.35);
        Assert.Equal(Vector3.One, Scale);
        Assert.True(_group.Interactable);
    }
}
