/*
 * Presses and releases a button carrying one of two feedback components and checks that the scale
 * follows while the click still arrives. Each case gives the pressed scale and the time to reach
 * it. Press and Release each queue their input and run one frame of their own, in addition to the
 * time the test adds.
 */
using System.Numerics;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Game.Tests.Widgets;

public sealed class PressFeedbackTests : IDisposable
{
    private static readonly Vector2 _centre = new(540, 960);

    private readonly WidgetHost _ui = new();

    public void Dispose() => _ui.Dispose();

    // The feedback is added before the button: the engine gives a press to the first handler on the object, and the
    // button then takes only the click.
    [Theory]
    [InlineData(nameof(ButtonSelected), 0.95f, 0.2)]
    [InlineData(nameof(HandleMouseDownButton), 0.92f, 0.3)]
    public void A_press_shrinks_the_control_over_its_time_and_the_release_restores_it_while_the_button_still_clicks(string feedback, float pressed, double seconds)
    {
        var holder = _ui.Picture("Button", _centre, new Vector2(300, 120)).ScreenObject;
        if (feedback == nameof(ButtonSelected))
        {
            holder.AddComponent<ButtonSelected>();
        }
        else
        {
            holder.AddComponent<HandleMouseDownButton>();
        }

        var clicks = 0;
        holder.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        _ui.Host.RunFrames(1);

        _ui.Press(_centre);
        _ui.Seconds(seconds / 2);
        // Partway through, the scale must lie strictly between its two ends, so a jump straight to
        // the pressed size fails here.
        Assert.InRange(holder.Transform.LocalScale.X, pressed + 0.005f, 0.995f);
        _ui.Seconds(seconds / 2);
        Assert.Equal(new Vector3(pressed), holder.Transform.LocalScale);

        _ui.Release(_centre);
        _ui.Seconds(seconds);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
        // One press and release makes exactly one click, so the feedback neither swallows it nor
        // doubles it.
        Assert.Equal(1, clicks);
    }
}
