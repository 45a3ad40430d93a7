using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Ads.Mediation;
using MonsterPrank.Platform.Ads.MobileAds;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Platform.Ads;

/// <summary>
/// The ad stand-ins of one host: the mediation service and the mobile ads service, the profile and the script that
/// decide their outcomes, and the overlay they draw their ads on.
/// </summary>
public sealed class AdServices
{
    private readonly AdStage _stage = new();

    internal AdServices(ServiceScheduler scheduler, EngineLog log, AdProfile profile)
    {
        Profile = profile.Validated();
        var dice = new AdDice(Profile, Script);
        Mediation = new MediationService(scheduler, log, dice, _stage);
        MobileAds = new MobileAdsService(scheduler, log, dice, _stage);
    }

    /// <summary>The profile the services run with.</summary>
    public AdProfile Profile { get; }

    /// <summary>Outcomes queued for the next loads and shows, before the profile's dice.</summary>
    public AdScript Script { get; } = new();

    /// <summary>The mediation service: banner, interstitial, rewarded video.</summary>
    public MediationService Mediation { get; }

    /// <summary>The mobile ads service: app-open ads, native ads and the app-state notifier.</summary>
    public MobileAdsService MobileAds { get; }

    /// <summary>The overlay the ads are drawn on, none until an ad or the app-state watch first needed it.</summary>
    public AdOverlay? Overlay => _stage.Existing;
}
