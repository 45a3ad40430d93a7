using System.Text;

/// <summary>Authoring tool: lists the names of the authored records in the log. Nothing in the running app calls it.</summary>
public sealed class GetData : Component
{
    /// <summary>The records of the last <see cref="GetAllName"/>, by ascending id.</summary>
    public DataMonster[] data = [];

    /// <summary>
    /// Loads every record of <see cref="MonsterCatalogue.AuthoringFolder"/> into <see cref="data"/>, sorts it by id and
    /// writes one log entry holding each record's name followed by a line break.
    /// </summary>
    public void GetAllName()
    {
        data = [.. MonsterCatalogue.LoadRecords(MonsterCatalogue.AuthoringFolder).Records.Select(record => record.Value)];
        data.OrderBy(monster => monster.id).ToArray().CopyTo(data, 0);
        var names = new StringBuilder();
        foreach (var monster in data)
        {
            names.Append(monster.monsterName).Append('\n');
        }

        Log.Info(names.ToString());
    }
}
