namespace MonsterPrank.Platform.Device;

/// <summary>One continuous haptic: its intensity and sharpness (0 to 1), its length, and when it started on the host clock.</summary>
public readonly record struct HapticPulse(float Intensity, float Sharpness, TimeSpan Duration, TimeSpan StartedAt)
{
    /// <summary>When the pulse ends on the host clock.</summary>
    public TimeSpan EndsAt => StartedAt + Duration;
}
