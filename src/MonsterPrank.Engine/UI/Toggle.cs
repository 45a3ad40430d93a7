using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.UI;

/// <summary>An on/off switch; changing <see cref="IsOn"/> raises <see cref="ValueChanged"/>.</summary>
public sealed class Toggle : Component
{
    private bool _isOn;

    /// <summary>Raised with the new value each time the value changes.</summary>
    public event Action<bool>? ValueChanged;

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
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => _isOn = value;
}
