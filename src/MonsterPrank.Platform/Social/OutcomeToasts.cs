namespace MonsterPrank.Platform.Social;

/// <summary>The toasts that tell how one kind of user action ended: went through, cancelled or failed.</summary>
public sealed record OutcomeToasts(string Sent, string Cancelled, string Failed)
{
    /// <summary>The toast for <paramref name="outcome"/>.</summary>
    public string For(SocialOutcome outcome) => outcome switch
    {
        SocialOutcome.Success => Sent,
        SocialOutcome.Cancel => Cancelled,
        _ => Failed,
    };
}
