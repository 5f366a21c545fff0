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

    // Zones being read back from their last snapshot, by account, with the actions acknowledged since.
    private readonly Dictionary<long, ZoneRebase> _rebases = [];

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
            try
            {
                return Run(accountId, idempotencyKey, actionJson, action);
            }
            // A retry is rare, so its key is looked up only once the action has been refused: the retry of an
            // acknowledged action is answered as it was, whatever has changed since.
            catch when (idempotencyKey is not null)
            {
                if (store.HasAction(accountId, idempotencyKey))
                {
                    return false;
                }
                throw;
            }
        }
    }

    private bool Run(long accountId, string? idempotencyKey, string actionJson, IZoneAction action)
    {
        // The rules run on the action's own stamp, so a stamp must keep to the account's time.
        var arrived = _stamps.Check(accountId, action.ExecutionTime);
        var zone = Load(accountId);
        zone.Admit(action);
        StoredContainers? snapshot = null;
        bool logged;
        try
        {
            zone.Execute(action);
            if (zone.ActionsSinceSnapshot + 1 >= snapshotInterval)
            {
                snapshot = zone.Write();
            }
            logged = store.AppendAction(accountId, idempotencyKey, actionJson, arrived, snapshot);
        }
        catch
        {
            // A refused action may have changed the zone halfway, and a failed write leaves it ahead of the save.
            Forget(accountId);
            throw;
        }
        if (!logged)
        {
            // The key was known: the retry ran on the zone in memory but not on the save, which restores it.
            Forget(accountId);
            return false;
        }
        _stamps.Accept(accountId, action.ExecutionTime, arrived);
        if (snapshot is null)
        {
            zone.ActionsSinceSnapshot++;
            if (_rebases.TryGetValue(accountId, out var rebase))
            {
                rebase.Later.Add(actionJson);
            }
        }
        else
        {
            zone.ActionsSinceSnapshot = 0;
            Rebase(accountId, snapshot);
        }
        return true;
    }

    /// <summary>Puts a whole state in place of the player's.</summary>
    public void Replace(long accountId, StoredContainers state)
    {
        lock (_gate)
        {
            Forget(accountId);
            store.ReplaceState(accountId, state);
        }
    }

    // A zone read back from the snapshot's stored text goes on exactly as a restart would. Reading it back takes
    // far longer than an action, so it is done off the acknowledging path: the live zone serves the actions that
    // arrive meanwhile, which are replayed on the one read back, and that takes its place once it has caught up.
    private void Rebase(long accountId, StoredContainers snapshot)
    {
        var rebase = new ZoneRebase();
        _rebases[accountId] = rebase;
        _ = Task.Run(() => CatchUp(accountId, rebase, snapshot));
    }

    private void CatchUp(long accountId, ZoneRebase rebase, StoredContainers snapshot)
    {
        try
        {
            var zone = LoadedZone.Read(design, snapshot);
            var replayed = 0;
            while (true)
            {
                string[] next;
                lock (_gate)
                {
                    if (!IsCurrent(accountId, rebase))
                    {
                        return;
                    }
                    if (replayed == rebase.Later.Count)
                    {
                        zone.ActionsSinceSnapshot = replayed;
                        _zones[accountId] = zone;
                        _rebases.Remove(accountId);
                        return;
                    }
                    next = [.. rebase.Later.Skip(replayed)];
                }
                foreach (var json in next)
                {
                    zone.Execute(ZoneActionJson.Read(json));
                }
                replayed += next.Length;
            }
        }
        catch (Exception)
        {
            // What the save holds cannot be replayed as the live zone ran: the zone is restored from the save on
            // next use, which tells of the damage as a restart would.
            lock (_gate)
            {
                if (IsCurrent(accountId, rebase))
                {
                    Forget(accountId);
                }
            }
        }
    }

    private bool IsCurrent(long accountId, ZoneRebase rebase) =>
        _rebases.TryGetValue(accountId, out var current) && current == rebase;

    private void Forget(long accountId)
    {
        _zones.Remove(accountId);
        _rebases.Remove(accountId);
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
