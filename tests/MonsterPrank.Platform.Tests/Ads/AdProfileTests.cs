/*
 * Checks how AdProfile.Resolve turns a name, a path or nothing into a profile. A given name or
 * path decides by itself; without one, the ads file in the data folder is used, and without that
 * the default. Values missing from a file come from its base profile, or from the default if it
 * names none. Unusable input raises AdProfileException with a message that tells the user what to
 * correct. Each test has its own temporary folder.
 */
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Platform.Tests.Ads;

public sealed class AdProfileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("monster-prank-profile-").FullName;

    [Theory]
    [InlineData("default", 0.9)]
    [InlineData("always", 1.0)]
    [InlineData("NEVER", 0.0)]
    [InlineData("flaky", 0.5)]
    [InlineData(" slow ", 1.0)]
    public void A_name_picks_its_profile_whatever_its_case(string name, double fillRate)
    {
        var profile = AdProfile.Resolve(name, _folder);

        // Spaces around the name are ignored as well as case: " slow " resolves to "slow".
        Assert.Equal(name.Trim().ToLowerInvariant(), profile.Name);
        Assert.Equal(fillRate, profile.FillRate);
    }

    [Fact]
    public void Without_a_name_the_data_folders_file_is_used_over_its_base_and_else_the_default()
    {
        // Neither an empty folder nor a missing one is an error; both give the shared default
        // instance.
        Assert.Same(AdProfile.Default, AdProfile.Resolve(null, _folder));
        Assert.Same(AdProfile.Default, AdProfile.Resolve(null, null));

        // Sets some keys only, so the checks below can tell file values from those inherited from
        // "flaky".
        File.WriteAllText(
            Path.Combine(_folder, AdProfile.FileName),
            """{ "base": "flaky", "loadDelaySeconds": [0.5, 2], "videoSeconds": 5, "seed": 7, "currency": "EUR" }""");
        var profile = AdProfile.Resolve(null, _folder);

        Assert.Equal("ads.json", profile.Name);
        // The file sets neither rate, so both come from its base.
        Assert.Equal(AdProfile.Flaky.FillRate, profile.FillRate);
        Assert.Equal(AdProfile.Flaky.ShowFailureRate, profile.ShowFailureRate);
        // A pair of numbers is the shortest and the longest delay, in seconds.
        Assert.Equal((TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(2)), (profile.LoadDelayMin, profile.LoadDelayMax));
        Assert.Equal(TimeSpan.FromSeconds(5), profile.VideoLength);
        Assert.Equal((7, "EUR"), (profile.Seed, profile.Currency));
        // An explicit name wins although the folder still holds a valid file.
        Assert.Same(AdProfile.Never, AdProfile.Resolve("never", _folder));
    }

    [Fact]
    public void A_path_names_a_profile_file_anywhere()
    {
        var path = Path.Combine(_folder, "lab.json");
        File.WriteAllText(path, """{ "fillRate": 0.25, "loadDelaySeconds": 3 }""");

        var profile = AdProfile.Resolve(path, dataFolder: null);

        Assert.Equal(0.25, profile.FillRate);
        // A single number stands for both ends of the range, so 3 means a delay of exactly 3
        // seconds.
        Assert.Equal((TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(3)), (profile.LoadDelayMin, profile.LoadDelayMax));
        // With no base in the file, the unset video length falls back to the default profile.
        Assert.Equal(AdProfile.Default.VideoLength, profile.VideoLength);
    }

    /// <summary>
    /// Covers a wrong key, value, type, order, base and shape, and broken JSON. Keys are
    /// case-sensitive, unlike profile names: "fillrate" is refused. A video length of 0 is refused
    /// too.
    /// </summary>
    [Theory]
    [InlineData("""{ "fillrate": 0.5 }""", "unknown key \"fillrate\"")]
    [InlineData("""{ "fillRate": 1.5 }""", "fillRate must be between 0 and 1")]
    [InlineData("""{ "showFailureRate": "high" }""", "showFailureRate must be a number")]
    [InlineData("""{ "loadDelaySeconds": [2, 1] }""", "shortest load delay is longer")]
    [InlineData("""{ "loadDelaySeconds": -1 }""", "loadDelaySeconds must be a number of seconds")]
    [InlineData("""{ "videoSeconds": 0 }""", "videoSeconds must be more than 0")]
    [InlineData("""{ "base": "sometimes" }""", "base \"sometimes\" is none of")]
    [InlineData("""[1, 2]""", "one JSON object")]
    [InlineData("""{ "fillRate": """, "not valid JSON")]
    public void A_file_that_cannot_be_used_is_refused_with_what_is_wrong_and_where(string json, string problem)
    {
        var path = Path.Combine(_folder, AdProfile.FileName);
        File.WriteAllText(path, json);

        var error = Assert.Throws<AdProfileException>(() => AdProfile.Resolve(null, _folder));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        // The full path is in the message, so the user knows which file to edit.
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_name_that_is_neither_a_profile_nor_a_file_is_refused_listing_the_names()
    {
        // No file has this name either, so the text can be read neither as a profile nor as a
        // path.
        var error = Assert.Throws<AdProfileException>(() => AdProfile.Resolve("sometimes", _folder));

        Assert.Contains("default, always, never, flaky, slow", error.Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
