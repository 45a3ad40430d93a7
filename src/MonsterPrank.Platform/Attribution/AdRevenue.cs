namespace MonsterPrank.Platform.Attribution;

/// <summary>One ad revenue record for the attribution service: where the earning came from, how much, in which currency.</summary>
public sealed class AdRevenue
{
    /// <summary>A record from <paramref name="source"/> (the ad service that reported the earning), with no amount yet.</summary>
    public AdRevenue(string source)
    {
        ArgumentException.ThrowIfNullOrEmpty(source);
        Source = source;
    }

    /// <summary>The ad service that reported the earning.</summary>
    public string Source { get; }

    /// <summary>The amount earned, none until <see cref="SetRevenue"/>.</summary>
    public double? Revenue { get; private set; }

    /// <summary>The currency of <see cref="Revenue"/>.</summary>
    public string? Currency { get; private set; }

    /// <summary>The ad network that served the ad, if told.</summary>
    public string? AdRevenueNetwork { get; set; }

    /// <summary>The ad unit, if told.</summary>
    public string? AdRevenueUnit { get; set; }

    /// <summary>The placement, if told.</summary>
    public string? AdRevenuePlacement { get; set; }

    /// <summary>Sets the amount and its currency; the amount must be a finite number.</summary>
    public void SetRevenue(double amount, string currency)
    {
        if (!double.IsFinite(amount))
        {
            throw new ArgumentOutOfRangeException(nameof(amount), amount, "A revenue must be a finite number.");
        }

        ArgumentException.ThrowIfNullOrEmpty(currency);
        Revenue = amount;
        Currency = currency;
    }
}
