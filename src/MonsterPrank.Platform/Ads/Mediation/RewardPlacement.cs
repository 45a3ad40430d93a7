namespace MonsterPrank.Platform.Ads.Mediation;

/// <summary>The placement of a rewarded video and the reward the service grants with it.</summary>
/// <param name="PlacementName">The placement's name.</param>
/// <param name="RewardName">The reward's name.</param>
/// <param name="RewardAmount">How much of the reward is granted.</param>
public sealed record RewardPlacement(string PlacementName, string RewardName, int RewardAmount);
