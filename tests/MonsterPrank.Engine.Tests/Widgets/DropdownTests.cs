/*
 * Checks a dropdown through taps on a headless host: opening its list, choosing an item,
 * dismissing it, hiding its screen, and keeping its value in range. The constructor builds a
 * screen with the dropdown, its caption, a list container and a button near the bottom that shows
 * whether taps get through. Value changes and that button's clicks are collected in lists. Tap
 * runs the frames needed for a tap to take effect, so a test can check the state straight after
 * it.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Engine.Tests.Widgets;

public sealed class DropdownTests : IDisposable
{
    private const float ItemHeight = 80;
    private static readonly string[] _timers = ["None", "15 s", "30 s", "1 minute"];

    private readonly HeadlessHost _host = new();
    private readonly Dropdown _dropdown;
    private readonly Text _caption;
    private readonly List<int> _changes = [];
    private readonly List<string> _clicks = [];

    // The dropdown sits at the screen's centre (400 × 80); its list opens below it, items 80 high from y 920 down.
    public DropdownTests()
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        var screen = UIObjects.Create("Screen", canvas.ScreenObject).Stretch().ScreenObject;
        // Covers y 100 to 200 at the middle of the screen's lower edge, well below the open list,
        // which ends at 600. The outside taps at (540, 150) land on it.
        var behind = UIObjects.Create("Behind", screen).Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(300, 100));
        behind.ScreenObject.AddComponent<Image>();
        behind.ScreenObject.AddComponent<Button>().OnClick.AddListener(() => _clicks.Add("Behind"));

        var rect = UIObjects.Create("Timer", screen).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 80));
        rect.ScreenObject.AddComponent<Image>();
        _dropdown = rect.ScreenObject.AddComponent<Dropdown>();
        _caption = UIObjects.Create("Caption", rect.ScreenObject).Stretch().ScreenObject.AddComponent<Text>();

        var list = UIObjects.Create("List", screen);
        list.AnchorMin = new Vector2(0.5f, 0.5f);
        list.AnchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot at its top edge the list grows downwards from 40 below the centre, which
        // is the dropdown's lower edge.
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = new Vector2(0, -40);
        list.SizeDelta = new Vector2(400, ItemHeight * _timers.Length);

        _dropdown.CaptionText = _caption;
        _dropdown.ListContainer = list;
        _dropdown.ItemTemplate = new ObjectTemplate("Item", BuildItem);
        _dropdown.AddOptions(_timers);
        // Subscribed after the options are added, so the list holds just the changes made by a
        // test.
        _dropdown.ValueChanged += _changes.Add;
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Opening_builds_one_item_per_option_in_order_and_choosing_one_selects_it_and_closes()
    {
        Assert.False(_dropdown.ListContainer!.ScreenObject.ActiveSelf);
        Assert.Equal("None", _caption.Content);

        // The dropdown's own centre, so this tap opens the list.
        Tap(new Vector2(540, 960));
        Assert.True(_dropdown.IsExpanded);
        Assert.True(_dropdown.ListContainer.ScreenObject.ActiveInHierarchy);
        var items = _dropdown.ListContainer.ScreenObject.Children.ToArray();
        Assert.Equal(["Item 0: None", "Item 1: 15 s", "Item 2: 30 s", "Item 3: 1 minute"], items.Select(i => i.Name));
        Assert.Equal(_timers, items.Select(i => i.GetComponentInChildren<Text>()!.Content));
        Assert.Equal([true, false, false, false], items.Select(i => i.GetComponent<Toggle>()!.IsOn));
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < items.Length; i++)
        {
            items[i].GetComponent<RectTransform>()!.GetWorldCorners(corners);
            // Item i hangs i × 80 below the list's top at 920 and fills its width, x 340 to 740.
            // Item 0 therefore covers 840 to 920.
            Assert.Equal(new Vector2(340, 920 - ((i + 1) * ItemHeight)), corners[0]);
            Assert.Equal(new Vector2(740, 920 - (i * ItemHeight)), corners[2]);
        }

        // Two and a half items below the top, y 720, is the middle of item 2.
        Tap(new Vector2(540, 920 - (2.5f * ItemHeight)));
        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(2, _dropdown.Value);
        Assert.Equal([2], _changes);
        Assert.Equal("30 s", _caption.Content);
        Assert.False(_dropdown.ListContainer.ScreenObject.ActiveSelf);
        // Closing destroys the items, and opening again builds new ones, so a reference to an item
        // must not be kept from one opening to the next.
        Assert.All(items, item => Assert.True(item.IsDestroyed));

        Tap(new Vector2(540, 960));
        var reopened = _dropdown.ListContainer.ScreenObject.Children.ToArray();
        Assert.Equal(4, reopened.Length);
        Assert.DoesNotContain(reopened, items.Contains);
        Assert.Equal("Item 2: 30 s", reopened[2].Name);
        Assert.True(reopened[2].GetComponent<Toggle>()!.IsOn);

        // Choosing the item that is already selected closes the list but reports no change, so the
        // list of changes still holds the single 2.
        Tap(new Vector2(540, 920 - (2.5f * ItemHeight)));
        Assert.Equal([2], _changes);
        Assert.False(_dropdown.IsExpanded);
    }

    [Fact]
    public void A_tap_outside_the_open_list_closes_it_and_reaches_nothing_under_it()
    {
        Tap(new Vector2(540, 960));
        Assert.True(_dropdown.IsExpanded);

        // The button lies under this point, yet the tap is used up by closing the list. The same
        // tap below, with the list closed, reaches the button.
        Tap(new Vector2(540, 150));
        Assert.False(_dropdown.IsExpanded);
        Assert.Empty(_clicks);
        Assert.Empty(_changes);
        Assert.Equal(0, _dropdown.Value);

        Tap(new Vector2(540, 150));
        Assert.Equal(["Behind"], _clicks);
    }

    [Fact]
    public void Hiding_the_screen_while_the_list_is_open_closes_it_cleanly()
    {
        var errors = new List<string>();
        // Collects every entry written to the log, whatever its kind, so the hide and show must
        // pass without logging anything.
        _host.Log.Written += entry => errors.Add(entry.Text);
        Tap(new Vector2(540, 960));
        // Copied while the list is open, so that the items can still be checked once closing has
        // removed them.
        var items = _dropdown.Items.ToArray();
        var screen = _dropdown.ScreenObject.Parent!;

        // Switches off the parent of both the dropdown and its list, so closing has to happen
        // while they are being hidden. Showing the screen again must not bring the list back.
        screen.SetActive(false);
        _host.RunFrames(1);
        screen.SetActive(true);
        _host.RunFrames(1);

        Assert.False(_dropdown.IsExpanded);
        Assert.False(_dropdown.ListContainer!.ScreenObject.ActiveSelf);
        Assert.All(items, item => Assert.True(item.IsDestroyed));
        Assert.Null(screen.FindChild("Blocker"));
        Assert.Empty(errors);
    }

    [Fact]
    public void The_value_is_kept_within_the_options_and_shown_on_the_caption()
    {
        // 9 is past the last index, so the value becomes 3 and is reported once. Setting 3 again
        // is no change, and -4 becomes 0 without a report, though the caption still follows.
        _dropdown.Value = 9;
        _dropdown.Value = 3;
        _dropdown.SetValueWithoutNotify(-4);

        Assert.Equal([3], _changes);
        Assert.Equal(0, _dropdown.Value);
        Assert.Equal("None", _caption.Content);
    }

    /// <summary>
    /// Builds one list item: a row as wide as the list, with a toggle for the selected state and a
    /// stretched text for the option. Name, text and vertical position are left for the dropdown to
    /// fill in.
    /// </summary>
    private static ScreenObject BuildItem(ScreenObject? parent)
    {
        var rect = UIObjects.Create("Item", parent);
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(0, ItemHeight);
        rect.ScreenObject.AddComponent<Image>();
        rect.ScreenObject.AddComponent<Toggle>();
        UIObjects.Create("Label", rect.ScreenObject).Stretch().ScreenObject.AddComponent<Text>();
        return rect.ScreenObject;
    }

    /// <summary>
    /// Runs two frames after the tap, so that the list has opened or closed, and old items are
    /// destroyed, before the caller looks.
    /// </summary>
    private void Tap(Vector2 point)
    {
        _host.Tap(point);
        _host.RunFrames(2);
    }
}
