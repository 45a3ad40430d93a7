namespace MonsterPrank.Game.Tests.Boot;

/// <summary>What the loading bar showed at the end of one frame.</summary>
internal readonly record struct BarFrame(double Time, float Fill, float Paced, float Real);
