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

    /// <summary>Everything a walk yields when it was released before its first step.</summary>
    public static List<T> WalkAfterEarlyRelease<T>(IEnumerable<T> items)
    {
        using var walk = items.GetEnumerator();
        walk.Dispose();
        var yielded = new List<T>();
        while (walk.MoveNext())
        {
            yielded.Add(walk.Current);
        }
        return yielded;
    }
}
