namespace MonsterPrank.Platform.Device;

/// <summary>The haptics library the app calls: it drives the motor of the installed platform services.</summary>
public static class Haptics
{
    /// <summary>Starts one continuous haptic on the phone's motor.</summary>
    /// <param name="intensity">Strength, 0 to 1.</param>
    /// <param name="sharpness">Crispness, 0 to 1.</param>
    /// <param name="duration">Length in seconds, above 0.</param>
    /// <exception cref="ArgumentOutOfRangeException">A value is outside its range.</exception>
    /// <exception cref="InvalidOperationException">No platform services are installed.</exception>
    public static void ContinuousHaptic(float intensity, float sharpness, float duration)
    {
        var services = PlatformServices.Current
            ?? throw new InvalidOperationException("No platform services are installed, so there is no motor to drive.");
        services.Device.HapticMotor.ContinuousHaptic(intensity, sharpness, duration);
    }
}
