namespace Brindor.Backend.Zone;

/// <summary>
/// What a restart would rebuild a player's zone from: the snapshot the save holds and the actions logged after it.
/// </summary>
internal sealed class ZoneHistory(StoredContainers snapshot, IEnumerable<string> later)
{
    public StoredContainers Snapshot { get; set; } = snapshot;

    public List<string> Later { get; } = [.. later];

    /// <summary>The last logged action's number and the account's time it arrived at; 0 until one is logged here.</summary>
    public long LastSeq { get; set; }

    public DateTime LastArrived { get; set; }

    /// <summary>Whether a snapshot is being made of it.</summary>
    public bool Writing { get; set; }
}
