using Brindor.Backend.Design;
using Brindor.Backend.Storage;
using Brindor.Backend.Zone.Stamps;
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
    StampLimits stampLimits,
    TimeProvider time
)
{
    private readonly Dictionary<long, LoadedZone> _zones = [];
    private readonly StampClocks _stamps = new(store, stampLimits, time);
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

    /// <summary>The account's time, which a game starting now takes for its own.</summary>
    public DateTime Synchronise(long accountId)
    {
        lock (_gate)
        {
            return _stamps.Synchronise(accountId);
        }
    }

    /// <summary>
    /// Applies one action: a key seen before is acknowledged as it was; else the action runs and is logged,
    /// with a snapshot now and then, before this returns.
    /// </summary>
    /// <returns>False when the key was already applied.</returns>
    /// <exception cref="Admission.InadmissibleActionException">No screen of the game sends the action; nothing was kept.</exception>
    /// <exception cref="StampAheadException">The action is stamped too far after the account's time; nothing was kept.</exception>
    /// <exception cref="StampBehindException">The action is stamped too far before it; nothing was kept.</exception>
    /// <exception cref="BackendStorageException">Nothing was kept; the zone is restored from the save on next use.</exception>
    public bool Apply(long accountId, string? idempotencyKey, string actionJson, IZoneAction action)
    {
        lock (_gate)
        {
            if (idempotencyKey is not null && store.HasAction(accountId, idempotencyKey))
            {
                return false;
            }
            // The rules run on the action's own stamp, so a stamp must keep to the account's time.
            var arrived = _stamps.Check(accountId, action.ExecutionTime);
            var zone = Load(accountId);
            zone.Admit(action);
            Task<LoadedZone>? reread = null;
            try
            {
                zone.Execute(action);
                if (zone.ActionsSinceSnapshot + 1 >= snapshotInterval)
                {
                    var snapshot = zone.Write();
                    // Go on from the stored text, exactly as a restart would; it is read back while the save
                    // writes it, so the parse and the disk take their time side by side.
                    reread = Task.Run(() => LoadedZone.Read(design, snapshot));
                    store.AppendAction(accountId, idempotencyKey, actionJson, arrived, snapshot);
                }
                else
                {
                    store.AppendAction(accountId, idempotencyKey, actionJson, arrived, null);
                }
            }
            catch
            {
                // A refused action may have changed the zone halfway, and a failed write leaves it ahead of the save.
                _zones.Remove(accountId);
                reread?.ContinueWith(
                    read => read.Exception,
                    CancellationToken.None,
                    TaskContinuationOptions.OnlyOnFaulted,
                    TaskScheduler.Default
                );
                throw;
            }
            _stamps.Accept(accountId, action.ExecutionTime, arrived);
            if (reread is null)
            {
                zone.ActionsSinceSnapshot++;
            }
            else
            {
                _zones[accountId] = reread.GetAwaiter().GetResult();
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
            throw store.Damaged(
                $"the island of player {accountId} cannot be restored from it: {exception.Message}",
                exception
            );
        }
        zone.ActionsSinceSnapshot = save.LaterActions.Count;
        _zones[accountId] = zone;
        return zone;
    }
}
