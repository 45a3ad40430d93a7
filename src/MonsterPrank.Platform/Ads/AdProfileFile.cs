/*
 * Turns a JSON file into a validated ad profile. Read loads the text and parses it, then Parse
 * checks the keys and lays the file's values over a base profile, with small helpers that check
 * each value's JSON kind and range. Validation of the finished profile comes last, so it sees base
 * and file values together. Bad paths, bad JSON and refused values reach the caller as
 * AdProfileException with the path in the message.
 */
using System.Text.Json;

namespace MonsterPrank.Platform.Ads;

/// <summary>
/// Reads an ad profile from a JSON object: <c>base</c> names the profile it starts from (default when absent) and
/// the other keys set values over it — <c>fillRate</c>, <c>loadDelaySeconds</c> (a number or <c>[min, max]</c>),
/// <c>showFailureRate</c>, <c>registrationFailureRate</c>, <c>videoSeconds</c>, <c>initDelaySeconds</c>, <c>closeControlSeconds</c>, <c>seed</c>,
/// <c>currency</c>. Any other key is refused, so a misspelt one is not silently ignored.
/// </summary>
internal static class AdProfileFile
{
    /// <summary>
    /// Parse refuses names outside this list, and its error message prints the list. A new key
    /// needs an entry here and its own branch in Parse; with the entry alone it would be accepted
    /// but have no effect.
    /// </summary>
    private static readonly string[] _keys =
        ["base", "fillRate", "loadDelaySeconds", "showFailureRate", "registrationFailureRate", "videoSeconds", "initDelaySeconds", "closeControlSeconds", "seed", "currency"];

    public static AdProfile Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The message also lists the profile names, because a path that cannot be read may be
            // a misspelt name.
            throw new AdProfileException($"Ad profile {path}: it is neither a profile name ({string.Join(", ", AdProfile.Names)}) nor a readable file ({ex.Message}).", ex);
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            // The profile is built before the document is disposed, since its elements cannot be
            // read afterwards.
            return Parse(document.RootElement, Path.GetFileName(path)).Validated();
        }
        catch (JsonException ex)
        {
            throw new AdProfileException($"Ad profile {path}: not valid JSON ({ex.Message}).", ex);
        }
        catch (AdProfileException ex)
        {
            // Parse and Validated do not know the full path, so it is appended here: "Ad profile:
            // seed must be a whole number. (in ads/slow.json)".
            throw new AdProfileException($"{ex.Message} (in {path})", ex);
        }
    }

    private static AdProfile Parse(JsonElement root, string name)
    {
        // Enumerating a non-object would throw InvalidOperationException, which Read does not
        // translate.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new AdProfileException("Ad profile: the file must hold one JSON object.");
        }

        foreach (var property in root.EnumerateObject())
        {
            // The match is exact and case-sensitive, so "FillRate" is refused.
            if (Array.IndexOf(_keys, property.Name) < 0)
            {
                throw new AdProfileException($"Ad profile: unknown key \"{property.Name}\"; the keys are {string.Join(", ", _keys)}.");
            }
        }

        var profile = AdProfile.Default;
        if (root.TryGetProperty("base", out var baseName))
        {
            var wanted = Text(baseName, "base");
            if (!AdProfile.TryGetNamed(wanted, out profile))
            {
                throw new AdProfileException($"Ad profile: base \"{wanted}\" is none of {string.Join(", ", AdProfile.Names)}.");
            }
        }

        // The name comes from the file, not the base: ads/slow.json gives "slow.json" whatever
        // base it names.
        profile = profile with { Name = name };
        if (root.TryGetProperty("fillRate", out var fill))
        {
            profile = profile with { FillRate = Number(fill, "fillRate") };
        }

        if (root.TryGetProperty("loadDelaySeconds", out var load))
        {
            // A plain 2 gives 2 for both bounds, while [1, 3] gives 1 and 3. Range checks only the
            // shape; Seconds then checks each bound.
            var (min, max) = Range(load);
            profile = profile with { LoadDelayMin = Seconds(min, "loadDelaySeconds"), LoadDelayMax = Seconds(max, "loadDelaySeconds") };
        }

        if (root.TryGetProperty("showFailureRate", out var failure))
        {
            profile = profile with { ShowFailureRate = Number(failure, "showFailureRate") };
        }

        if (root.TryGetProperty("registrationFailureRate", out var registration))
        {
            profile = profile with { RegistrationFailureRate = Number(registration, "registrationFailureRate") };
        }

        if (root.TryGetProperty("videoSeconds", out var video))
        {
            profile = profile with { VideoLength = Seconds(Number(video, "videoSeconds"), "videoSeconds") };
        }

        if (root.TryGetProperty("initDelaySeconds", out var init))
        {
            profile = profile with { InitDelay = Seconds(Number(init, "initDelaySeconds"), "initDelaySeconds") };
        }

        if (root.TryGetProperty("closeControlSeconds", out var close))
        {
            profile = profile with { CloseControlDelay = Seconds(Number(close, "closeControlSeconds"), "closeControlSeconds") };
        }

        if (root.TryGetProperty("seed", out var seed))
        {
            // TryGetInt32 throws on an element that is not a number, so the kind is tested first.
            // It returns false for 1.5 or 3000000000, which are refused too.
            profile = seed.ValueKind == JsonValueKind.Number && seed.TryGetInt32(out var whole)
                ? profile with { Seed = whole }
                : throw new AdProfileException("Ad profile: seed must be a whole number.");
        }

        if (root.TryGetProperty("currency", out var currency))
        {
            profile = profile with { Currency = Text(currency, "currency") };
        }

        return profile;
    }

    private static (double Min, double Max) Range(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            var fixedDelay = value.GetDouble();
            return (fixedDelay, fixedDelay);
        }

        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2)
        {
            return (Number(value[0], "loadDelaySeconds"), Number(value[1], "loadDelaySeconds"));
        }

        throw new AdProfileException("Ad profile: loadDelaySeconds must be a number or [min, max].");
    }

    private static double Number(JsonElement value, string key) =>
        value.ValueKind == JsonValueKind.Number ? value.GetDouble() : throw new AdProfileException($"Ad profile: {key} must be a number.");

    /// <summary>
    /// A JSON null has its own kind and is refused, so GetString cannot return null here.
    /// </summary>
    private static string Text(JsonElement value, string key) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new AdProfileException($"Ad profile: {key} must be a text.");

    /// <summary>
    /// The upper limit keeps FromSeconds from throwing OverflowException, which Read does not
    /// catch. At half the TimeSpan maximum, two accepted values can also be added without overflow.
    /// </summary>
    private static TimeSpan Seconds(double seconds, string key) =>
        double.IsFinite(seconds) && seconds >= 0 && seconds <= TimeSpan.MaxValue.TotalSeconds / 2
            ? TimeSpan.FromSeconds(seconds)
            : throw new AdProfileException($"Ad profile: {key} must be a number of seconds, 0 or more.");
}
