/// <summary>
/// The large native ad of the play screen: refreshed each time the screen shows it and on every second <c>Play</c>
/// event after that, shown as soon as an ad has loaded while its screen is up, and silent until the user has once
/// come back from a play screen (the first-run flag).
/// </summary>
public sealed class LargeNativeAds : NativeAdComponent
{
    /// <summary>The <c>Play</c> events since the last <see cref="TryShow"/>.</summary>
    public int playCount;

    /// <summary>
    /// Unless this is a first run: shows the view when an ad has loaded into it once, requests a fresh ad and starts
    /// counting <c>Play</c> events again.
    /// </summary>
    public override void TryShow()
    {
        if (PrefAccess.FirstTimePlay())
        {
            return;
        }

        if (ADReadyToShow)
        {
            ScreenObject.SetActive(true);
        }

        RequestNativeAdHandle();
        playCount = 0;
    }

    /// <summary>Counts one <c>Play</c> event; the second, fourth, sixth ... since the last showing request a fresh ad.</summary>
    public void OnPlay()
    {
        var before = playCount;
        playCount++;
        if (before % 2 == 1)
        {
            RequestNativeAdHandle();
        }
    }

    /// <summary>Shows the view when its screen is up (its parent's own flag), except on a first run, when it hides it.</summary>
    public override void AdLoadedHandle()
    {
        Log.Info("Large ad loaded");
        ScreenObject.SetActive(!PrefAccess.FirstTimePlay() && (ScreenObject.Parent?.ActiveSelf ?? true));
    }

    /// <summary>Nothing: the next showing or second <c>Play</c> tries again.</summary>
    public override void AdFailedLoadHandle()
    {
    }

    /// <summary>The common start-up, then listens for <c>Play</c> on the event bus for the rest of the scene.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        this.RegisterListener(EventID.Play, _ =>
        {
            if (!IsDestroyed)
            {
                OnPlay();
            }
        });
    }
}
