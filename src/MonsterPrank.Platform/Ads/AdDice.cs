namespace MonsterPrank.Platform.Ads;

/// <summary>
/// Decides the outcome of each load and show: the next scripted outcome of its kind when one is queued, otherwise
/// the profile's rates thrown with one seeded generator, so the same requests in the same order give the same run.
/// </summary>
internal sealed class AdDice
{
    private readonly Lock _gate = new();
    private readonly Random _random;

    public AdDice(AdProfile profile, AdScript script)
    {
        Profile = profile;
        Script = script;
        _random = new Random(profile.Seed);
    }

    public AdProfile Profile { get; }

    public AdScript Script { get; }

    public AdLoadDecision DecideLoad(AdFormat format)
    {
        lock (_gate)
        {
            var delay = Profile.LoadDelayMin + ((Profile.LoadDelayMax - Profile.LoadDelayMin) * _random.NextDouble());
            var fills = _random.NextDouble() < Profile.FillRate;
            return Script.TryTakeLoad(format, out var scripted)
                ? new AdLoadDecision(scripted.Fills, scripted.Delay ?? delay)
                : new AdLoadDecision(fills, delay);
        }
    }

    public AdShowDecision DecideShow(AdFormat format)
    {
        lock (_gate)
        {
            var fails = _random.NextDouble() < Profile.ShowFailureRate;
            var revenue = Math.Round(TypicalRevenue(format) * (0.5 + _random.NextDouble()), 6);
            return Script.TryTakeShow(format, out var scripted)
                ? new AdShowDecision(scripted.Fails, scripted.Revenue ?? revenue)
                : new AdShowDecision(fails, revenue);
        }
    }

    public bool DecideRegistrationFails()
    {
        lock (_gate)
        {
            return _random.NextDouble() < Profile.RegistrationFailureRate;
        }
    }

    public string NextId()
    {
        lock (_gate)
        {
            return _random.NextInt64().ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public T Pick<T>(IReadOnlyList<T> choices)
    {
        lock (_gate)
        {
            return choices[_random.Next(choices.Count)];
        }
    }

    // What one impression of each kind earns on average, in US dollars: small, as real ones are.
    private static double TypicalRevenue(AdFormat format) => format switch
    {
        AdFormat.Banner => 0.0004,
        AdFormat.Interstitial => 0.008,
        AdFormat.RewardedVideo => 0.02,
        _ => 0.006,
    };
}
