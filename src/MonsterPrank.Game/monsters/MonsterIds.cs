using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Resources;

/// <summary>
/// Keeps monster ids unique: an id is the key of a monster's unlock counter, so two records with one id would share
/// it. The first record in file order keeps the id; a later one is refused as a bad record is, with one error line.
/// </summary>
public static class MonsterIds
{
    /// <summary><paramref name="set"/> without the records whose id an earlier record already has, those added to its problems.</summary>
    public static RecordSet<DataMonster> KeepFirst(RecordSet<DataMonster> set, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(log);
        var owners = new Dictionary<int, string>();
        var kept = new List<LoadedRecord<DataMonster>>();
        var problems = new List<RecordProblem>(set.Problems);
        foreach (var record in set.Records)
        {
            if (owners.TryGetValue(record.Value.id, out var owner))
            {
                var reason = $"id {record.Value.id} is already the id of {owner}";
                log.Error($"Content: record {record.Path} skipped: {reason}");
                problems.Add(new RecordProblem(record.Path, reason));
                continue;
            }

            owners.Add(record.Value.id, record.Path);
            kept.Add(record);
        }

        return kept.Count == set.Records.Count ? set : new RecordSet<DataMonster>(kept, problems);
    }
}
