using MonsterPrank.Platform;

namespace Vantel;

/// <summary>The platform services the app runs on; the vendor-named classes reach their stand-ins through it.</summary>
internal static class InstalledPlatform
{
    /// <summary>The installed services; a call before they are installed is a fault of the start-up and throws.</summary>
    public static PlatformServices Services =>
        PlatformServices.Current ?? throw new InvalidOperationException("No platform services are installed.");
}
