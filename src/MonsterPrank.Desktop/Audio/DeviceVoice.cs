using MonsterPrank.Engine.Audio;
using Raylib_cs;

namespace MonsterPrank.Desktop.Audio;

/// <summary>
/// One voice of the device backend: an alias of a loaded sound that plays on the device (none for a clip the device
/// cannot play), and always a voice of the silent backend that times it on the host clock, so whether it is playing
/// does not depend on how fast the device consumes samples.
/// </summary>
internal sealed class DeviceVoice(string path, Sound alias, AudioVoice timing, bool onDevice, bool loop)
{
    /// <summary>The full path of the clip's file, the key of its loaded sound.</summary>
    public string Path { get; } = path;

    /// <summary>The alias that plays on the device (unused for a silent voice).</summary>
    public Sound Alias { get; } = alias;

    /// <summary>The silent backend's voice that times this one.</summary>
    public AudioVoice Timing { get; } = timing;

    /// <summary>True when nothing plays on the device (the clip could not be loaded there).</summary>
    public bool IsSilent { get; } = !onDevice;

    /// <summary>Whether the voice restarts when it reaches the end.</summary>
    public bool Loop { get; set; } = loop;

    /// <summary>False once a non-looping voice has played out.</summary>
    public bool Live { get; set; } = true;

    /// <summary>A voice that plays <paramref name="alias"/> on the device, timed as <paramref name="timing"/>.</summary>
    public static DeviceVoice OnDevice(string path, Sound alias, bool loop, AudioVoice timing) => new(path, alias, timing, true, loop);

    /// <summary>A voice that only the silent backend times, as <paramref name="timing"/>.</summary>
    public static DeviceVoice Timed(string path, AudioVoice timing) => new(path, default, timing, false, false);
}
