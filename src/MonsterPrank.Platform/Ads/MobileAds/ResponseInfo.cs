namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>Which response of the service an ad came from and which adapter served it.</summary>
/// <param name="ResponseId">The response's identifier.</param>
/// <param name="AdapterName">The adapter that served the ad.</param>
public sealed record ResponseInfo(string ResponseId, string AdapterName)
{
    /// <inheritdoc />
    public override string ToString() => $"{{ResponseId: {ResponseId}, Adapter: {AdapterName}}}";
}
