using System.Globalization;

namespace MonsterPrank.Platform.Ads.Mediation;

/// <summary>What one paid impression of the mediation service earned, and where it came from.</summary>
/// <param name="AdUnit">The kind of ad: "banner", "interstitial" or "rewarded_video".</param>
/// <param name="AdNetwork">The ad network that served it.</param>
/// <param name="InstanceName">The network instance that served it.</param>
/// <param name="Placement">The placement it was shown in.</param>
/// <param name="Revenue">What it earned in US dollars, none when the network did not say.</param>
public sealed record ImpressionData(string AdUnit, string AdNetwork, string InstanceName, string Placement, double? Revenue)
{
    /// <inheritdoc />
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{{adUnit: {AdUnit}, adNetwork: {AdNetwork}, instanceName: {InstanceName}, placement: {Placement}, revenue: {(Revenue is { } r ? r.ToString("R", CultureInfo.InvariantCulture) : "none")}}}");
}
