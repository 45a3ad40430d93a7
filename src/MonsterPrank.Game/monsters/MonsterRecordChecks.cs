using MonsterPrank.Engine.Resources;

/// <summary>
/// What the record loader cannot see in a monster record. Ids must be unique: an id is the key of a monster's unlock
/// counter, so two records with one id would share it; the first record in file order keeps the id and a later one
/// is refused as a bad record is, with one error line. An <c>adToUnlock</c> below 0 or above <see cref="MostAdsToUnlock"/>
/// is kept as it is (below 0 unlocks from the start) but named in a warning, since it is most likely a slip.
/// </summary>
public static class MonsterRecordChecks
{
    /// <summary>The most rewarded videos a monster may sensibly ask for.</summary>
    public const int MostAdsToUnlock = 1000;

    /// <summary>
    /// <paramref name="set"/> without the records whose id an earlier record already has, those added to its problems;
    /// each unlikely <c>adToUnlock</c> is one warning.
    /// </summary>
    public static RecordSet<DataMonster> KeepUsable(RecordSet<DataMonster> set, EngineLog log)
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
            if (UnlockProblem(record) is { } unlikely)
            {
                log.Warning($"Content: record {record.Path}: {unlikely}");
            }
        }

        return kept.Count == set.Records.Count ? set : new RecordSet<DataMonster>(kept, problems);
    }

    /// <summary>What is unlikely about the record's <c>adToUnlock</c>, or none.</summary>
    public static string? UnlockProblem(LoadedRecord<DataMonster> record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.Value.adToUnlock switch
        {
            < 0 and var below => $"adToUnlock is {below}; the monster is unlocked from the start (write 0 for that)",
            > MostAdsToUnlock and var above => $"adToUnlock is {above}, more than {MostAdsToUnlock}; the monster can hardly be unlocked",
            _ => null,
        };
    }
}
