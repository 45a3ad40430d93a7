using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Ads;

/// <summary>
/// How the ad stand-ins behave: how often a load fills, how long loads take, how often a show fails, how often a
/// native ad refuses one of the app's elements, how long a rewarded video runs, and the seed of their dice. A few named profiles cover the usual cases; a JSON file can set
/// any of the values over one of them.
/// </summary>
public sealed record AdProfile
{
    /// <summary>The name of the profile file that is used, when present in the data folder, unless another is asked for.</summary>
    public const string FileName = "ads.json";

    /// <summary>A realistic service: most loads fill within a second or so, a few shows fail.</summary>
    public static readonly AdProfile Default = new() { Name = "default" };

    /// <summary>Every load fills quickly and every show succeeds.</summary>
    public static readonly AdProfile Always = new()
    {
        Name = "always",
        FillRate = 1,
        LoadDelayMin = TimeSpan.FromSeconds(0.2),
        LoadDelayMax = TimeSpan.FromSeconds(0.4),
        ShowFailureRate = 0,
    };

    /// <summary>No load ever fills.</summary>
    public static readonly AdProfile Never = new() { Name = "never", FillRate = 0, ShowFailureRate = 0 };

    /// <summary>Half the loads fill, some only after seconds, and a quarter of the shows fail.</summary>
    public static readonly AdProfile Flaky = new()
    {
        Name = "flaky",
        FillRate = 0.5,
        LoadDelayMin = TimeSpan.FromSeconds(0.3),
        LoadDelayMax = TimeSpan.FromSeconds(3),
        ShowFailureRate = 0.25,
        RegistrationFailureRate = 0.1,
    };

    /// <summary>Every load fills, but only after several seconds: longer than the app waits for a ready ad.</summary>
    public static readonly AdProfile Slow = new()
    {
        Name = "slow",
        FillRate = 1,
        LoadDelayMin = TimeSpan.FromSeconds(4),
        LoadDelayMax = TimeSpan.FromSeconds(8),
        InitDelay = TimeSpan.FromSeconds(2),
        ShowFailureRate = 0,
    };

    private static readonly AdProfile[] _namedProfiles = [Default, Always, Never, Flaky, Slow];

    /// <summary>The names <see cref="Resolve"/> knows, in the order they are listed to a user.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(_namedProfiles, p => p.Name);

    /// <summary>The profile's name, or the file it was read from.</summary>
    public string Name { get; init; } = "custom";

    /// <summary>The share of loads, 0 to 1, that bring an ad.</summary>
    public double FillRate { get; init; } = 0.9;

    /// <summary>The shortest time a load takes on the host clock.</summary>
    public TimeSpan LoadDelayMin { get; init; } = TimeSpan.FromSeconds(0.4);

    /// <summary>The longest time a load takes on the host clock.</summary>
    public TimeSpan LoadDelayMax { get; init; } = TimeSpan.FromSeconds(1.5);

    /// <summary>The share of shows, 0 to 1, that fail although an ad was loaded.</summary>
    public double ShowFailureRate { get; init; } = 0.03;

    /// <summary>The share of a native ad's element registrations, 0 to 1, that the service refuses.</summary>
    public double RegistrationFailureRate { get; init; }

    /// <summary>How long a rewarded video runs, in real time, before it grants its reward.</summary>
    public TimeSpan VideoLength { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How long the services take to report that they have initialised.</summary>
    public TimeSpan InitDelay { get; init; } = TimeSpan.FromSeconds(0.5);

    /// <summary>How long a full-screen ad is up, in real time, before its close control appears.</summary>
    public TimeSpan CloseControlDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The seed of the services' dice: the same seed and the same requests give the same outcomes.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The currency code of the paid values the mobile ads service reports.</summary>
    public string Currency { get; init; } = "USD";

    /// <summary>
    /// The profile to run with: <paramref name="nameOrPath"/> names a profile (see <see cref="Names"/>) or a JSON file;
    /// without one, <see cref="FileName"/> in <paramref name="dataFolder"/> when it exists, else <see cref="Default"/>.
    /// </summary>
    /// <exception cref="AdProfileException">The file is missing, unreadable or holds a value that cannot be used.</exception>
    public static AdProfile Resolve(string? nameOrPath, string? dataFolder)
    {
        if (!string.IsNullOrWhiteSpace(nameOrPath))
        {
            return TryGetNamed(nameOrPath, out var named) ? named : AdProfileFile.Read(nameOrPath);
        }

        if (dataFolder is not null)
        {
            var path = Path.Combine(dataFolder, FileName);
            if (File.Exists(path))
            {
                return AdProfileFile.Read(path);
            }
        }

        return Default;
    }

    /// <summary>
    /// The profile of <see cref="FileName"/> in <paramref name="dataFolder"/> when it exists, else <see cref="Default"/>.
    /// A file that cannot be used is a damaged data file: one warning says what is wrong with it, and the ads run with <see cref="Default"/>.
    /// </summary>
    public static AdProfile FromDataFolder(string? dataFolder, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            return Resolve(null, dataFolder);
        }
        catch (AdProfileException ex)
        {
            log.Warning($"{ex.Message.TrimEnd('.')}; the ads run with the default profile.");
            return Default;
        }
    }

    /// <summary>Finds a named profile, ignoring case.</summary>
    public static bool TryGetNamed(string name, out AdProfile profile)
    {
        foreach (var candidate in _namedProfiles)
        {
            if (string.Equals(candidate.Name, name.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                profile = candidate;
                return true;
            }
        }

        profile = Default;
        return false;
    }

    /// <summary>This profile when every value can be used.</summary>
    /// <exception cref="AdProfileException">A rate is outside 0 to 1, a delay is negative or the wrong way round, or the video has no length.</exception>
    public AdProfile Validated()
    {
        CheckRate(FillRate, "fillRate");
        CheckRate(ShowFailureRate, "showFailureRate");
        CheckRate(RegistrationFailureRate, "registrationFailureRate");
        CheckDelay(LoadDelayMin, "loadDelaySeconds");
        CheckDelay(LoadDelayMax, "loadDelaySeconds");
        CheckDelay(InitDelay, "initDelaySeconds");
        CheckDelay(CloseControlDelay, "closeControlSeconds");
        if (LoadDelayMin > LoadDelayMax)
        {
            throw new AdProfileException($"Ad profile {Name}: the shortest load delay is longer than the longest.");
        }

        if (VideoLength <= TimeSpan.Zero)
        {
            throw new AdProfileException($"Ad profile {Name}: videoSeconds must be more than 0.");
        }

        if (string.IsNullOrWhiteSpace(Currency))
        {
            throw new AdProfileException($"Ad profile {Name}: currency must not be empty.");
        }

        return this;
    }

    private void CheckRate(double rate, string key)
    {
        if (!(rate >= 0 && rate <= 1))
        {
            throw new AdProfileException($"Ad profile {Name}: {key} must be between 0 and 1.");
        }
    }

    private void CheckDelay(TimeSpan delay, string key)
    {
        if (delay < TimeSpan.Zero)
        {
            throw new AdProfileException($"Ad profile {Name}: {key} must not be negative.");
        }
    }
}
