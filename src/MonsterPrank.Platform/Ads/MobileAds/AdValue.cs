namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>What one paid event of the mobile ads service earned.</summary>
/// <param name="Value">The amount in millionths of the currency unit.</param>
/// <param name="CurrencyCode">The currency, as its three-letter code.</param>
public sealed record AdValue(long Value, string CurrencyCode);
