using Brindor.Backend.Zone;

namespace Brindor.Backend.Storage;

/// <summary>What restores a player: the last snapshot of the containers and the actions logged after it, oldest first.</summary>
public sealed record StoredSave(StoredContainers Snapshot, IReadOnlyList<string> LaterActions);
