using Brindor.Backend.Design;
using Brindor.Backend.Storage;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Backend.Zone;

/// <summary>
/// Every player's zone, kept in memory between actions and restored from the save on first use: the last
/// snapshot, then each action logged after it, replayed as it was first run.
/// </summary>
internal sealed class PlayerZones(
    BackendStore store,
    IZoneDesign design,
    int snapshotInterval,
    TimeSpan maxStampLead
)
{
    private readonly Dictionary<long, LoadedZone> _zones = [];
    private readonly Lock _gate = new();

    /// <exception cref="RegistrationLimitException">No account was made.</exception>
    public NewAccount Register(DateTime now, RegistrationLimit limit, bool byOwner) =>
        store.RegisterGuest(id => LoadedZone.Create(design, id, now).Write(), now, limit, byOwner);

    /// <summary>The player's containers as they stand after the last acknowledged action.</summary>
    public StoredContainers Current(long accountId)
    {
        lock (_gate)
        {
            return Load(accountId).Write();
        }
    }

    /// <summary>
    /// Applies one action: a key seen before is acknowledged as it was; else the action runs and is logged,
    /// with a snapshot now and then, before this returns.
    /// </summary>
    /// <returns>False when the key was already applied.</returns>
    /// <exception cref="StampAheadException">The action is stamped too far after <paramref name="now"/>; nothing was kept.</exception>
    /// <exception cref="BackendStorageException">Nothing was kept; the zone is restored from the save on next use.</exception>
    public bool Apply(
        long accountId,
        string? idempotencyKey,
        string actionJson,
        IZoneAction action,
        DateTime now
    )
    {
        lock (_gate)
        {
            if (idempotencyKey is not null && store.HasAction(accountId, idempotencyKey))
            {
                return false;
            }
            // The rules run on the action's own stamp, so one far ahead would move the player's time on for good.
            if (action.ExecutionTime > now + maxStampLead)
            {
                throw new StampAheadException(action.ExecutionTime, now);
            }
            var zone = Load(accountId);
            StoredContainers? snapshot;
            try
            {
                zone.Execute(action);
                snapshot = zone.ActionsSinceSnapshot + 1 >= snapshotInterval ? zone.Write() : null;
                store.AppendAction(accountId, idempotencyKey, actionJson, now, snapshot);
            }
            catch
            {
                // A refused action may have changed the zone halfway, and a failed write leaves it ahead of the save.
                _zones.Remove(accountId);
                throw;
            }
            if (snapshot is null)
            {
                zone.ActionsSinceSnapshot++;
            }
            else
            {
                // Go on from the stored text, exactly as a restart would.
                _zones[accountId] = LoadedZone.Read(design, snapshot);
            }
            return true;
        }
    }

    /// <summary>Puts a whole state in place of the player's.</summary>
    public void Replace(long accountId, StoredContainers state)
    {
        lock (_gate)
        {
            _zones.Remove(accountId);
            store.ReplaceState(accountId, state);
        }
    }

    private LoadedZone Load(long accountId)
    {
        if (_zones.TryGetValue(accountId, out var zone))
        {
            return zone;
        }
        var save = store.LoadSave(accountId);
        try
        {
            zone = LoadedZone.Read(design, save.Snapshot);
            foreach (var json in save.LaterActions)
            {
                zone.Execute(ZoneActionJson.Read(json));
            }
        }
        catch (Exception exception)
        {
            throw new BackendStorageException(
                $"The save of player {accountId} cannot be restored ({exception.Message}); it was left untouched.",
                exception
            );
        }
        zone.ActionsSinceSnapshot = save.LaterActions.Count;
        _zones[accountId] = zone;
        return zone;
    }
}
