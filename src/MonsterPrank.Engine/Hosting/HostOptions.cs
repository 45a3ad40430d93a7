namespace MonsterPrank.Engine.Hosting;

/// <summary>What a host is started with.</summary>
public sealed record HostOptions
{
    /// <summary>The data folder; none runs without persisting anything.</summary>
    public string? DataFolderPath { get; init; }

    /// <summary>Where log lines are echoed; none for silence.</summary>
    public TextWriter? Console { get; init; }
}
