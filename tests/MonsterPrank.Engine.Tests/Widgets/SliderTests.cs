/*
 * Checks that a slider maps the pointer's x to a value, moves its fill and handle to match, and
 * reports changes. The constructor builds the slider with both parts, records each ValueChanged
 * argument in a list, and runs a frame so the layout is ready for pointer input. The tests press
 * and drag through PointerScript or set the value directly, then compare the value, the anchors
 * and the recorded list.
 */
using System.Numerics;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Engine.Tests.Widgets;

public sealed class SliderTests : IDisposable
{
    // The slider spans x 340..740 of the reference screen, at mid height.
    private const float Left = 340;
    private const float Width = 400;
    private const float Y = 960;

    private readonly HeadlessHost _host = new();
    private readonly Slider _slider;
    /// <summary>
    /// Holds the raised values in order, so a test can check both what was reported and how often.
    /// </summary>
    private readonly List<float> _changes = [];

    public SliderTests()
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        var rect = UIObjects.Create("Slider", canvas.ScreenObject).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, 40));
        rect.ScreenObject.AddComponent<Image>();
        _slider = rect.ScreenObject.AddComponent<Slider>();
        var fill = UIObjects.Create("Fill", rect.ScreenObject).Stretch();
        fill.ScreenObject.AddComponent<Image>();
        var handle = UIObjects.Create("Handle", rect.ScreenObject);
        handle.ScreenObject.AddComponent<Image>();
        _slider.FillRect = fill;
        _slider.HandleRect = handle;
        _slider.ValueChanged += _changes.Add;
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Dragging_sets_the_value_from_the_pointer_and_raises_the_event_once_per_change()
    {
        // The press below lands on the value set here, so it changes nothing and must raise no
        // event.
        _slider.SetValueWithoutNotify(0.25f);
        PointerScript.Press(_host, new Vector2(Left + (Width * 0.25f), Y));
        Assert.Empty(_changes);

        // The slider covers y 940 to 980, so 990 and 930 lie outside it; the drag must still
        // follow the pointer's x. The second move gives the same value and raises nothing.
        PointerScript.MoveTo(_host, new Vector2(Left + (Width * 0.75f), Y + 30));
        PointerScript.MoveTo(_host, new Vector2(Left + (Width * 0.75f), Y - 30));

        Assert.Equal([0.75f], _changes);
        Assert.Equal(0.75f, _slider.Value, 0.0001f);
        Assert.Equal(0.75f, _slider.FillRect!.AnchorMax.X, 0.0001f);
        Assert.Equal(0f, _slider.FillRect.AnchorMin.X);
        Assert.Equal(new Vector2(0.75f, 0.5f), _slider.HandleRect!.AnchorMin, new Vector2Comparer(0.0001f));
        Assert.Equal(_slider.HandleRect.AnchorMin, _slider.HandleRect.AnchorMax);

        // Anchors change at once, but the corners are read after a frame has laid the fill out
        // again.
        _host.RunFrames(1);
        Span<Vector2> corners = stackalloc Vector2[4];
        _slider.FillRect.GetWorldCorners(corners);
        Assert.Equal(Left + (Width * 0.75f), corners[2].X, 0.01f);

        // 200 past the right end clamps to 1, and the release there must not report it twice.
        PointerScript.MoveTo(_host, new Vector2(Left + Width + 200, Y));
        PointerScript.Release(_host, new Vector2(Left + Width + 200, Y));
        Assert.Equal([0.75f, 1f], _changes);
    }

    [Theory]
    [InlineData(0.33f, 0f, 10f, true, 3f)]
    [InlineData(0.96f, 0f, 10f, true, 10f)]
    [InlineData(0.5f, 2f, 4f, false, 3f)]
    [InlineData(0f, 2f, 4f, false, 2f)]
    public void A_press_maps_the_pointer_into_the_range(float fraction, float min, float max, bool wholeNumbers, float expected)
    {
        _slider.MinValue = min;
        _slider.MaxValue = max;
        _slider.WholeNumbers = wholeNumbers;
        // Drops anything raised while the range was being set, so only the press counts.
        _changes.Clear();

        PointerScript.Press(_host, new Vector2(Left + (Width * fraction), Y));
        PointerScript.Release(_host, new Vector2(Left + (Width * fraction), Y));

        // A press at the minimum finds the value already there, so no event is due. With whole
        // numbers, 0.33 of 0..10 is 3.3 and rounds to 3, while 9.6 rounds to 10.
        float[] raised = expected == min ? [] : [expected];
        Assert.Equal(expected, _slider.Value, 0.0001f);
        Assert.Equal(raised, _changes);
    }

    [Fact]
    public void Setting_the_value_clamps_it_and_only_a_real_change_notifies()
    {
        // 5 clamps to 1 and notifies; the next line sets 1 again and stays silent.
        _slider.Value = 5f;
        _slider.Value = 1f;
        _slider.SetValueWithoutNotify(0.5f);
        // The value is already 0.5 from the silent call, so this raises nothing, yet the fill must
        // show 0.5.
        _slider.Value = 0.5f;

        Assert.Equal([1f], _changes);
        Assert.Equal(0.5f, _slider.Value);
        Assert.Equal(0.5f, _slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        _slider.Interactable = false;
        PointerScript.Press(_host, new Vector2(Left + (Width * 0.8f), Y));
        PointerScript.Release(_host, new Vector2(Left + (Width * 0.8f), Y));

        Assert.Equal(0f, _slider.Value);
        Assert.Empty(_changes);
    }
}
