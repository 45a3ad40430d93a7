namespace MonsterPrank.Platform.Ads.Mediation;

/// <summary>A failure the mediation service reports: a numeric code and a description.</summary>
/// <param name="Code">The error code (see <see cref="MediationErrorCodes"/>).</param>
/// <param name="Description">What went wrong, in words.</param>
public sealed record MediationError(int Code, string Description)
{
    /// <inheritdoc />
    public override string ToString() => $"{Code}: {Description}";
}
