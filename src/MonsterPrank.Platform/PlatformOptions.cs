using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Social;

namespace MonsterPrank.Platform;

/// <summary>How the platform stand-ins of one host behave: the switches a person or a test uses to steer them.</summary>
public sealed record PlatformOptions
{
    /// <summary>Whether the machine starts out as offline (no network, remote configuration fetches fail).</summary>
    public bool Offline { get; init; }

    /// <summary>Whether the analytics dependency check reports that the service cannot be used.</summary>
    public bool AnalyticsDependencyFails { get; init; }

    /// <summary>How long after a request, on the host clock, the analytics and remote configuration services answer.</summary>
    public TimeSpan ServiceDelay { get; init; } = TimeSpan.FromMilliseconds(300);

    /// <summary>Whether the phone has no flashlight, so the flashlight library refuses to switch it.</summary>
    public bool NoFlashlight { get; init; }

    /// <summary>The media volume the phone starts with, 0 to 15.</summary>
    public int MediaVolume { get; init; } = 8;

    /// <summary>How the ad stand-ins behave; none means <see cref="AdProfile.Resolve"/> without a name (the data folder's file, else the default).</summary>
    public AdProfile? AdProfile { get; init; }

    /// <summary>The phone's description of its operating system, as the notification service reports it.</summary>
    public string OperatingSystemDescription { get; init; } = "Phone OS 14 / API-34 (desktop stand-in)";

    /// <summary>How the social service's stand-in answers.</summary>
    public SocialProfile Social { get; init; } = new();
}
