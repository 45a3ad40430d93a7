/// <summary>
/// A native ad card of the home grid. Each showing shows the ad loaded during an earlier showing, if any, and starts
/// loading a fresh one, which replaces the content as soon as it arrives; a card that was hidden stays hidden until
/// its next showing.
/// </summary>
public sealed class NativeAdHandler : NativeAdComponent
{
    /// <summary>Shows the card exactly when an ad has loaded into it once, then requests a fresh ad.</summary>
    public override void TryShow()
    {
        ScreenObject.SetActive(ADReadyToShow);
        RequestNativeAdHandle();
    }

    /// <summary>Nothing: the card shows its content at its next showing.</summary>
    public override void AdLoadedHandle()
    {
    }

    /// <summary>Nothing: the next showing tries again.</summary>
    public override void AdFailedLoadHandle()
    {
    }
}
