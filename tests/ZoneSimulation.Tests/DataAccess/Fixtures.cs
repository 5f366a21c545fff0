using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Tests.DataAccess;

/// <summary>A plain record keyed by an entity id.</summary>
public struct Row
{
    public EntityId Id;
    public int Value;

    public Row(uint id, int value)
    {
        Id = new EntityId(id);
        Value = value;
    }
}

/// <summary>A stage-like container of rows that counts how often its list is fetched.</summary>
public sealed class Stage
{
    public Stage(uint key, params Row[] rows)
    {
        Key = new EntityId(key);
        Rows = [.. rows];
    }

    public EntityId Key { get; }

    public List<Row> Rows { get; set; }

    public int Fetches { get; private set; }

    public List<Row> Fetch()
    {
        Fetches++;
        return Rows;
    }
}

internal static class Rows
{
    public static int[] Values(IEnumerable<Row> rows) => [.. rows.Select(row => row.Value)];

    public static EntityId Id(uint id) => new(id);
}
