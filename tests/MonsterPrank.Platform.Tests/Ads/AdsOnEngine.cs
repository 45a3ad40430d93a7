namespace MonsterPrank.Platform.Tests.Ads;

/// <summary>Tests that run the ad stand-ins in an engine, which one process runs one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdsOnEngine
{
    public const string Name = "Ad stand-ins on an engine";
}
