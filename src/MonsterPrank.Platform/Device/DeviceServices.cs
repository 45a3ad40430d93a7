using MonsterPrank.Engine;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Device;

/// <summary>
/// The phone's own hardware as the app meets it: flashlight, media volume, vibration motor and accelerometer, each
/// with the state and events the desktop draws and the switches a person or a test steers.
/// </summary>
public sealed class DeviceServices
{
    /// <summary>Hardware on <paramref name="scheduler"/>'s clock, set up from <paramref name="options"/>; its messages go to <paramref name="log"/> too.</summary>
    public DeviceServices(ServiceScheduler scheduler, EngineLog log, PlatformOptions options)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(options);
        Torch = new Torch(present: !options.NoFlashlight);
        MediaVolume = new MediaVolume(options.MediaVolume);
        HapticMotor = new HapticMotor(scheduler.Clock);
        Shake = new ShakeSimulator(scheduler, static () => GameEngine.Current?.Input);
        MouseShake = new MouseShakeDetector(Shake);
        Toasts = new Toasts(log);
    }

    /// <summary>The flashlight: lit while on; absent on a device without one.</summary>
    public Torch Torch { get; }

    /// <summary>The media volume, 0 to 15.</summary>
    public MediaVolume MediaVolume { get; }

    /// <summary>The vibration motor, with each pulse the app starts.</summary>
    public HapticMotor HapticMotor { get; }

    /// <summary>Shakes the accelerometer of the running engine.</summary>
    public ShakeSimulator Shake { get; }

    /// <summary>The phone's short system messages.</summary>
    public Toasts Toasts { get; }

    /// <summary>Turns a fast mouse shake into a <see cref="Shake"/>.</summary>
    public MouseShakeDetector MouseShake { get; }
}
