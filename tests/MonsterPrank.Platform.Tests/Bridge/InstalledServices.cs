namespace MonsterPrank.Platform.Tests.Bridge;

/// <summary>Tests that install platform services as the current ones, which one process holds one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InstalledServices
{
    public const string Name = "Installed platform services";
}
