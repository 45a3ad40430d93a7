namespace MonsterPrank.Platform.Ads.Views;

/// <summary>
/// One full-screen ad as the overlay shows it: its kind and picture, how long its video runs (none for a still ad),
/// when its close control appears, and what the service is told when the user clicks, sees the video end or closes it.
/// </summary>
internal sealed class FullScreenAdSession
{
    public required AdFormat Format { get; init; }

    public required string CreativePath { get; init; }

    public required TimeSpan CloseControlDelay { get; init; }

    public TimeSpan? VideoLength { get; init; }

    public Action? Clicked { get; init; }

    public Action? VideoCompleted { get; init; }

    public required Action Closed { get; init; }
}
