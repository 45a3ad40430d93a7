using MonsterPrank.Engine.Threading;

namespace MonsterPrank.Platform.Device;

/// <summary>
/// The phone's flashlight, switched by the flashlight library through the bridge. A device can be made to have no
/// flashlight, in which case every switch is refused. Safe to use from any thread.
/// </summary>
public sealed class Torch
{
    private readonly LockedValue<bool> _isOn = new(false);
    private readonly LockedValue<bool> _present;

    /// <summary>A flashlight that is off, present unless <paramref name="present"/> is false.</summary>
    public Torch(bool present = true)
    {
        _present = new LockedValue<bool>(present);
    }

    /// <summary>Raised with the new state when the light goes on or off, on the thread that switched it.</summary>
    public event Action<bool>? Changed;

    /// <summary>True while the light is on.</summary>
    public bool IsOn => _isOn.Value;

    /// <summary>Whether the device has a flashlight. Taking it away while the light is on switches the light off.</summary>
    public bool Present
    {
        get => _present.Value;

        set
        {
            _present.Set(value);
            if (!value)
            {
                Switch(false);
            }
        }
    }

    /// <summary>Switches the light; false, with nothing changed, when the device has no flashlight.</summary>
    internal bool TrySwitch(bool on)
    {
        if (!Present)
        {
            return false;
        }

        Switch(on);
        return true;
    }

    private void Switch(bool on)
    {
        if (_isOn.Set(on))
        {
            Changed?.Invoke(on);
        }
    }
}
