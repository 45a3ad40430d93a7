using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI.Events;

namespace MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// A choice among option texts: the caption shows the chosen one; a click opens a list built from
/// <see cref="ItemTemplate"/> inside <see cref="ListContainer"/>, one object per option named "Item " + index + ": " +
/// text, stacked from the top. A click on an item chooses it and closes the list; a tap anywhere else closes it too
/// (a transparent full-screen blocker sits just under the list while it is open).
/// </summary>
/// <remarks>
/// The list draws over what comes before it in the hierarchy, so put the container late (for example as the last
/// child of the screen it belongs to). An item's label is its first <see cref="Text"/>; it is chosen through its
/// <see cref="Toggle"/> (switched on for the current option) or else its <see cref="Button"/> (added when it has
/// neither). The items keep their template's horizontal layout and height.
/// </remarks>
public sealed class Dropdown : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<string> _options = [];
    private readonly List<ScreenObject> _items = [];
    private ScreenObject? _blocker;
    private RectTransform? _listContainer;
    private Text? _captionText;
    private int _value;

    /// <summary>Raised with the new index each time the chosen option changes.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The option texts; after changing them directly, call <see cref="RefreshShownValue"/>.</summary>
    public IList<string> Options => _options;

    /// <summary>The index of the chosen option, kept within the options.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The label that shows the chosen option's text.</summary>
    public Text? CaptionText
    {
        get => _captionText;
        set
        {
            _captionText = value;
            RefreshShownValue();
        }
    }

    /// <summary>Makes one item of the list; the dropdown renames, labels and places each copy.</summary>
    public ObjectTemplate? ItemTemplate { get; set; }

    /// <summary>The list's rectangle, hidden while the list is closed; the items are built inside it.</summary>
    public RectTransform? ListContainer
    {
        get => _listContainer;
        set
        {
            _listContainer = value;
            if (!IsExpanded)
            {
                value?.ScreenObject.SetActive(false);
            }
        }
    }

    /// <summary>True while the list is open.</summary>
    public bool IsExpanded { get; private set; }

    /// <summary>The item objects of the open list, in option order.</summary>
    public IReadOnlyList<ScreenObject> Items => _items;

    /// <summary>Adds options at the end and shows the chosen one.</summary>
    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Removes every option; the choice goes back to the first index.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text on the caption.</summary>
    public void RefreshShownValue()
    {
        if (_captionText is not null)
        {
            _captionText.Content = _value < _options.Count ? _options[_value] : "";
        }
    }

    /// <summary>Chooses an option without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Opens the list: builds a fresh item for every option and the blocker under them.</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || ItemTemplate is not { } template || _listContainer is null)
        {
            return;
        }

        IsExpanded = true;
        var container = _listContainer.ScreenObject;
        container.SetActive(true);
        _blocker = CreateBlocker(container);
        var top = 0f;
        for (var i = 0; i < _options.Count; i++)
        {
            _items.Add(CreateItem(template, i, container, ref top));
        }
    }

    /// <summary>Closes the list and destroys its items.</summary>
    public void Hide()
    {
        if (!IsExpanded)
        {
            return;
        }

        IsExpanded = false;
        foreach (var item in _items)
        {
            Remove(item);
        }

        _items.Clear();
        Remove(_blocker);
        _blocker = null;
        if (_listContainer is { } container && IsLive(container.ScreenObject))
        {
            container.ScreenObject.SetActive(false);
        }
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => SetPressed(true);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Hide();

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        if (IsExpanded && _blocker is not null)
        {
            CoverScreen(_blocker);
        }
    }

    private static bool IsLive(ScreenObject screenObject) => EngineObject.IsAlive(screenObject) && !screenObject.IsDestroyPending;

    private static void Remove(ScreenObject? screenObject)
    {
        if (screenObject is not null && IsLive(screenObject))
        {
            screenObject.SetActive(false);
            ScreenObject.Destroy(screenObject);
        }
    }

    // Sizes the blocker to the whole reference screen, in the space of the parent it shares with the list.
    private static void CoverScreen(ScreenObject blocker)
    {
        var rect = blocker.GetComponent<RectTransform>();
        var parent = blocker.Parent?.GetComponent<RectTransform>();
        if (rect is null || parent is null || !Matrix3x2.Invert(parent.LocalToScreen, out var toParent))
        {
            return;
        }

        var a = Vector2.Transform(Vector2.Zero, toParent);
        var b = Vector2.Transform(new Vector2(Rendering.Screen.Width, Rendering.Screen.Height), toParent);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = min - parent.Rect.Min;
        rect.SizeDelta = max - min;
    }

    private ScreenObject? CreateBlocker(ScreenObject container)
    {
        if (container.Parent is null)
        {
            return null;
        }

        var blocker = UIObjects.Create("Blocker", container.Parent).ScreenObject;
        blocker.SetSiblingIndex(container.SiblingIndex);
        blocker.AddComponent<DropdownBlocker>().Owner = this;
        CoverScreen(blocker);
        return blocker;
    }

    private ScreenObject CreateItem(ObjectTemplate template, int index, ScreenObject container, ref float top)
    {
        var text = _options[index];
        var item = template.Instantiate(container);
        item.Name = "Item " + index + ": " + text;
        var label = item.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null)
        {
            label.Content = text;
        }

        if (item.GetComponent<RectTransform>() is { } rect)
        {
            var height = rect.SizeDelta.Y;
            rect.AnchorMin = rect.AnchorMin with { Y = 1 };
            rect.AnchorMax = rect.AnchorMax with { Y = 1 };
            rect.Pivot = rect.Pivot with { Y = 1 };
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -top };
            top += height;
        }

        if (item.GetComponentInChildren<Toggle>(includeInactive: true) is { } toggle)
        {
            toggle.SetIsOnWithoutNotify(index == _value);
            toggle.ValueChanged += _ => Choose(index);
        }
        else
        {
            var button = item.GetComponentInChildren<Button>(includeInactive: true) ?? item.AddComponent<Button>();
            button.OnClick.AddListener(() => Choose(index));
        }

        return item;
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int value, bool notify)
    {
        var clamped = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
        if (clamped == _value)
        {
            RefreshShownValue();
            return;
        }

        _value = clamped;
        RefreshShownValue();
        if (notify)
        {
            ValueChanged?.Invoke(clamped);
        }
    }
}
