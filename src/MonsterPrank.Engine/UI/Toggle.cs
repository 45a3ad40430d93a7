using MonsterPrank.Engine.UI.Events;

namespace MonsterPrank.Engine.UI;

/// <summary>An on/off switch: a click flips it; changing <see cref="IsOn"/> raises <see cref="ValueChanged"/> and shows or hides the on-graphic.</summary>
public sealed class Toggle : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _onGraphic;

    /// <summary>Raised with the new value each time the value changes.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The graphic shown while on.</summary>
    public Graphic? OnGraphic
    {
        get => _onGraphic;
        set
        {
            _onGraphic = value;
            ShowState();
        }
    }

    /// <summary>The graphic shown while off.</summary>
    public Graphic? OffGraphic { get; set; }

    /// <summary>The switch's value.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            ShowState();
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => SetPressed(true);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    private void ShowState()
    {
        if (_onGraphic is not null)
        {
            _onGraphic.Enabled = _isOn;
        }

        if (OffGraphic is not null)
        {
            OffGraphic.Enabled = !_isOn;
        }
    }
}
