/*
 * Turns a JSON list of sample ads into validated records and caches the outcome, good or bad.
 * TryGet goes through Read only when the folder root differs from the last one; Read loads the
 * text, Parse walks the entries and Creative builds one record per entry from the field readers.
 * Problems travel as InvalidDataException: one thrown for an entry is caught in Parse and costs
 * that entry alone, while one thrown for the file reaches TryGet, which keeps its message. The
 * cached root, samples and problem belong together and change under one lock.
 */
using System.Text.Json;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>
/// The sample native ads of the content folder (<see cref="FilePath"/>), read once per content folder. A creative
/// that cannot be used is skipped with an error line; a file that cannot be used at all is reported once, and every
/// native load fails with the reason.
/// </summary>
internal sealed class NativeAdCatalogue(EngineLog log)
{
    public const string FilePath = "Ads/native-ads.json";

    private readonly Lock _gate = new();
    private string? _root;
    private NativeAdSamples? _samples;
    private string _problem = "";

    /// <summary>The samples of <paramref name="content"/>; false, with the reason, when there are none to serve.</summary>
    public bool TryGet(ContentFolder content, out NativeAdSamples samples, out string problem)
    {
        lock (_gate)
        {
            if (!string.Equals(_root, content.Root, StringComparison.Ordinal))
            {
                // Set before the read, so that a file that failed is not read and logged again on
                // the next call for the same root.
                _root = content.Root;
                _samples = null;
                _problem = "";
                try
                {
                    _samples = Read(content);
                }
                catch (InvalidDataException ex)
                {
                    _problem = ex.Message;
                    log.Error("MOBILE ADS: no native ad can be served: " + _problem);
                }
            }

            // After a failure the caller still gets an empty, non-null set.
            samples = _samples ?? new NativeAdSamples([], null);
            problem = _problem;
            return _samples is not null;
        }
    }

    private NativeAdSamples Read(ContentFolder content)
    {
        string text;
        try
        {
            text = File.ReadAllText(content.PathOf(FilePath));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new InvalidDataException($"{FilePath} cannot be read ({ex.Message}).", ex);
        }

        try
        {
            // The document may be disposed on return because Parse copies the values out as
            // strings and numbers.
            using var document = JsonDocument.Parse(text);
            return Parse(document.RootElement);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{FilePath} is not valid JSON ({ex.Message}).", ex);
        }
    }

    private NativeAdSamples Parse(JsonElement root)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object, such
        // as a root of [].
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("ads", out var ads) || ads.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException($"{FilePath} holds no \"ads\" list.");
        }

        var creatives = new List<NativeAdCreative>();
        var index = 0;
        foreach (var entry in ads.EnumerateArray())
        {
            try
            {
                creatives.Add(Creative(entry));
            }
            catch (InvalidDataException ex)
            {
                log.Error($"MOBILE ADS: native ad {index} of {FilePath} is skipped: {ex.Message}");
            }

            // Counts skipped entries too, so the logged number is the zero-based position in the
            // file: if the second of three is bad, the log says 1.
            index++;
        }

        if (creatives.Count == 0)
        {
            throw new InvalidDataException($"{FilePath} holds no usable native ad.");
        }

        // A malformed logo costs only the logo, so its exception is caught here before it can
        // reject the whole file.
        string? logo;
        try
        {
            logo = OptionalText(root, "adInfoLogo");
        }
        catch (InvalidDataException ex)
        {
            log.Error($"MOBILE ADS: {FilePath}: {ex.Message} The ads go without an ad-choices logo.");
            logo = null;
        }

        return new NativeAdSamples(creatives, logo);
    }

    /// <summary>
    /// The first bad field throws, which drops the entire entry with that one reason.
    /// </summary>
    private static NativeAdCreative Creative(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("it is not an object.");
        }

        var image = OptionalText(entry, "image");
        return new NativeAdCreative
        {
            Advertiser = RequiredText(entry, "advertiser"),
            Headline = RequiredText(entry, "headline"),
            Body = OptionalText(entry, "body") ?? "",
            Price = OptionalText(entry, "price") ?? "",
            CallToAction = RequiredText(entry, "callToAction"),
            Rating = Rating(entry),
            IconPath = OptionalText(entry, "icon"),
            ImagePaths = image is null ? [] : [image],
        };
    }

    /// <summary>
    /// A missing or null rating becomes -1; 4.5 is kept, while 5.5 and -0.5 throw.
    /// </summary>
    private static double Rating(JsonElement entry)
    {
        if (!entry.TryGetProperty("rating", out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return -1;
        }

        if (value.ValueKind != JsonValueKind.Number)
        {
            throw new InvalidDataException("rating must be a number.");
        }

        var rating = value.GetDouble();
        return rating is -1 or (>= 0 and <= 5) ? rating : throw new InvalidDataException("rating must be from 0 to 5, or -1 for none.");
    }

    /// <summary>
    /// Missing, null and "" fail alike here; a value of another type already throws in
    /// OptionalText.
    /// </summary>
    private static string RequiredText(JsonElement entry, string key) =>
        OptionalText(entry, key) is { Length: > 0 } text ? text : throw new InvalidDataException($"{key} must be a text that is not empty.");

    /// <summary>
    /// Null stands for a missing key or a JSON null; "" is returned unchanged, and a number such as
    /// 12 throws.
    /// </summary>
    private static string? OptionalText(JsonElement entry, string key)
    {
        if (!entry.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw new InvalidDataException($"{key} must be a text or null.");
    }
}
