using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Ads;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.MobileAds;

namespace MonsterPrank.Game.Tests.NativeAds;

/// <summary>
/// The ads app (boot object, game state, prompt panels) with the home grid's native card and the play screen's large
/// view from their scene data on a canvas, the large view under a stand-in for the play screen. Unless a test says
/// otherwise this is a later run (the first-run flag is stored as done) and the views' first frames have run.
/// </summary>
internal sealed class NativeAdsApp : IDisposable
{
    public NativeAdsApp(AdProfile? profile = null, bool laterRun = true, Action<AdScript>? script = null, bool largeWithPlaceholder = false)
    {
        App = new AdsApp(profile, laterRun, script);
        var canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
        var theme = new Theme(App.Host.Engine.Content);
        var card = NativeAdsSceneData.BuildGridCardTemplate(theme).Instantiate(canvas);
        var rect = card.GetComponent<RectTransform>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = CardCentre;
        Card = card.GetComponent<NativeAdHandler>()!;
        PlayScreen = UIObjects.Create("Play Screen", canvas).Stretch().ScreenObject;
        Large = NativeAdsSceneData.BuildLargeView(PlayScreen, theme, new Vector2(540, 500), NativeAdsSceneData.LargeViewSize, largeWithPlaceholder);
        App.Host.RunFrames(1);
    }

    public static Vector2 CardCentre => new(250, 1000);

    /// <summary>A creative with a body, a rating, a price, an icon and one image; tests change what they look at.</summary>
    public static NativeAdCreative Creative => new()
    {
        Advertiser = "Test Advertiser",
        Headline = "Test headline",
        Body = "Test body",
        Price = "Free",
        CallToAction = "Install",
        Rating = 4.6,
        IconPath = "Ads/Native/PebblePalsIcon.png",
        ImagePaths = ["Ads/Native/SnailyMailImage.png"],
    };

    public AdsApp App { get; }

    public NativeAdHandler Card { get; }

    public LargeNativeAds Large { get; }

    public ScreenObject PlayScreen { get; }

    /// <summary>How many requests <paramref name="view"/> has logged.</summary>
    public int Requests(NativeAdComponent view) => App.Lines.Count(l => l.StartsWith(view.Name + " Request ", StringComparison.Ordinal));

    /// <summary>Runs until the mobile ads service has started (the boot object starts it on the second frame).</summary>
    public void StartAds() => Assert.True(App.Host.RunUntil(() => App.Services.Ads.MobileAds.IsInitialized, 2), "The mobile ads service did not start.");

    /// <summary>Asks <paramref name="view"/> to show and runs long enough for a quick load to arrive.</summary>
    public void TryShowAndLoad(NativeAdComponent view)
    {
        view.TryShow();
        App.Host.RunSeconds(0.3);
    }

    public static void Play(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            EventDispatcher.Instance.PostEvent(EventID.Play, null);
        }
    }

    public void Dispose() => App.Dispose();
}
