/// <summary>A record of the authoring folder and the card sprite found for it.</summary>
/// <param name="AssetName">The record's file name without its extension.</param>
/// <param name="Monster">The record.</param>
/// <param name="Card">The first card sprite named "Card_" and the asset name (letter case ignored), or none.</param>
public sealed record MonsterCard(string AssetName, DataMonster Monster, Sprite? Card);
