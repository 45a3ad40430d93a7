/*
 * Boots the ads sandbox with AdProfile.Always and checks its native views from the outside:
 * through scene paths, taps, log lines and the files written under the data folder. The private
 * helpers supply those routes. The order of steps matters, since the request count taken before
 * the taps is the base for the count after them.
 */
using System.Text.Json;
using MonsterPrank.Engine.Core;
using MonsterPrank.Game.Tests.Sandbox;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.NativeAds;

public sealed class AdsLabNativeTests
{
    [Fact]
    public void The_ad_lab_fills_its_card_and_large_view_refreshes_on_plays_and_writes_their_paid_impressions()
    {
        using var lab = AppHarness.Boot(new AppOptions { Sandbox = "ads", Platform = new PlatformOptions { AdProfile = AdProfile.Always } });
        lab.Host.RunSeconds(6);

        var card = Find(lab, "Canvas/Native Ad Card(Clone)").GetComponent<NativeAdHandler>()!;
        var large = Find(lab, "Canvas/Large Native Ad").GetComponent<LargeNativeAds>()!;
        Assert.All(new NativeAdComponent[] { card, large }, view =>
        {
            Assert.True(view.ScreenObject.ActiveSelf);
            Assert.True(view.adLoaded!.ActiveSelf);
            Assert.StartsWith("SAMPLE AD: ", view.adHeadline!.Content, StringComparison.Ordinal);
        });
        Assert.False(large.adLoading!.ActiveSelf);

        var requests = Requests(lab);
        // Two taps in a row hold one odd and one even play, and the large view requests on the
        // even one, so the count rises by one whatever number of plays came before.
        TapButton(lab, "Canvas/Requests/Row 3/Play event");
        TapButton(lab, "Canvas/Requests/Row 3/Play event");
        lab.Host.RunSeconds(1);
        Assert.Equal(requests + 1, Requests(lab));

        Assert.Contains(Lines(lab, "analytics", "events.jsonl"), e => e.GetProperty("name").GetString() == "ad_impression" && e.GetProperty("params").GetProperty("ad_unit_name").GetString() == "native_ads");
        Assert.Contains(Lines(lab, "attribution", "ad_revenue.jsonl"), e => e.GetProperty("source").GetString() == "admob_sdk");
    }

    private static ScreenObject Find(AppHarness lab, string path) =>
        lab.Host.Engine.Scenes.Active?.Find(path) ?? throw new InvalidOperationException($"The lab has no {path}.");

    private static void TapButton(AppHarness lab, string path)
    {
        lab.Host.Tap(SandboxHost.Centre(Find(lab, path)));
        lab.Host.RunFrames(2);
    }

    private static int Requests(AppHarness lab) => lab.Snapshot().Count(l => l.Text.StartsWith("Large Native Ad Request ", StringComparison.Ordinal));

    /// <summary>
    /// A missing file gives an empty list, so the caller's Assert.Contains fails instead of the
    /// read throwing. Clone cuts an element loose from its JsonDocument.
    /// </summary>
    private static List<JsonElement> Lines(AppHarness lab, string folder, string file)
    {
        var path = Path.Combine(lab.DataDir, folder, file);
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone())] : [];
    }
}
