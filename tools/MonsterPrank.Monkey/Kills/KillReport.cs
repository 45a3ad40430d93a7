using System.Globalization;

namespace MonsterPrank.Monkey.Kills;

/// <summary>What a kill run found: kills made, the problems (each naming its kill), and what the runs got done.</summary>
internal sealed record KillReport(int Kills, IReadOnlyList<string> Problems, int HighestCounter, int EventLines, int TornLines, TimeSpan Wall)
{
    /// <inheritdoc />
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"kills: {Kills}, problems: {Problems.Count}, highest unlock counter: {HighestCounter}, event lines: {EventLines}, torn last lines skipped: {TornLines}, {Wall.TotalMinutes:0.0} min")
        + string.Concat(Problems.Select(p => "\n  " + p));
}
