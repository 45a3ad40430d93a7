namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>A failure the mobile ads service reports, for a load or a show: a code and a message.</summary>
/// <param name="Code">The error code (see <see cref="AdErrorCodes"/>).</param>
/// <param name="Message">What went wrong, in words.</param>
public sealed record AdError(int Code, string Message)
{
    /// <summary>The message.</summary>
    public string GetMessage() => Message;

    /// <inheritdoc />
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
