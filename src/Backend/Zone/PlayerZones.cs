using Brindor.Backend.Design;
using Brindor.Backend.Storage;
using Brindor.Backend.Zone.Stamps;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Backend.Zone;

/// <summary>
/// Every player's zone, kept in memory between actions and restored from the save on first use: the last
/// snapshot, then each action logged after it, replayed as it was first run.
/// </summary>
/// <remarks>
/// A snapshot is made off the acknowledging path, on a worker, once enough actions are logged: the zone is rebuilt
/// from the last one as a restart would, written out and stored in a transaction of its own, then read back from
/// that text, so that play goes on exactly as after a restart. Until then the zone in memory serves the actions, and
/// the one read back replays them before it takes that zone's place. A kill at any moment leaves a snapshot with
/// the actions logged after it, which replay to the same state.
/// </remarks>
internal sealed class PlayerZones(
    BackendStore store,
    IZoneDesign design,
    int snapshotInterval,
    StampLimits stampLimits,
    TimeProvider time
)
{
    private readonly Dictionary<long, LoadedZone> _zones = [];
    private readonly Dictionary<long, ZoneHistory> _histories = [];
    private readonly StampClocks _stamps = new(store, stampLimits, time);
    private readonly Lock _gate = new();
    private readonly List<Task> _snapshots = [];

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
    /// Applies one action: a key seen before is acknowledged as it was; else the action runs and is logged
    /// before this returns.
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

    /// <summary>Puts a whole state in place of the player's.</summary>
    public void Replace(long accountId, StoredContainers state)
    {
        lock (_gate)
        {
            Forget(accountId);
            store.ReplaceState(accountId, state);
        }
    }

    /// <summary>Waits for the snapshots being made, so that the save closes with them.</summary>
    public void Finish()
    {
        while (true)
        {
            Task[] running;
            lock (_gate)
            {
                _snapshots.RemoveAll(task => task.IsCompleted);
                running = [.. _snapshots];
            }
            if (running.Length == 0)
            {
                return;
            }
            Task.WaitAll(running);
        }
    }

    private bool Run(long accountId, string? idempotencyKey, string actionJson, IZoneAction action)
    {
        // The rules run on the action's own stamp, so a stamp must keep to the account's time.
        var arrived = _stamps.Check(accountId, action.ExecutionTime);
        var zone = Load(accountId);
        zone.Admit(action);
        long? seq;
        try
        {
            // A known key is refused by its own index as it is kept, before the action runs.
            seq = store.AppendAction(
                accountId,
                idempotencyKey,
                actionJson,
                arrived,
                () => zone.Execute(action)
            );
        }
        catch
        {
            // A refused action may have changed the zone halfway, and a failed write leaves it ahead of the save.
            _zones.Remove(accountId);
            throw;
        }
        if (seq is null)
        {
            return false;
        }
        _stamps.Accept(accountId, action.ExecutionTime, arrived);
        var history = _histories[accountId];
        history.Later.Add(actionJson);
        history.LastSeq = seq.Value;
        history.LastArrived = arrived;
        SnapshotIfDue(accountId, history);
        return true;
    }

    private void SnapshotIfDue(long accountId, ZoneHistory history)
    {
        if (history.Writing || history.Later.Count < snapshotInterval)
        {
            return;
        }
        history.Writing = true;
        var basis = history.Snapshot;
        string[] actions = [.. history.Later];
        var (seq, arrived) = (history.LastSeq, history.LastArrived);
        _snapshots.RemoveAll(task => task.IsCompleted);
        _snapshots.Add(Task.Run(() => Snapshot(accountId, history, basis, actions, seq, arrived)));
    }

    private void Snapshot(
        long accountId,
        ZoneHistory history,
        StoredContainers basis,
        string[] actions,
        long seq,
        DateTime arrived
    )
    {
        try
        {
            var snapshot = Rebuild(basis, actions).Write();
            lock (_gate)
            {
                if (!IsCurrent(accountId, history))
                {
                    return;
                }
                store.StoreSnapshot(accountId, snapshot, seq, arrived);
                history.Snapshot = snapshot;
                history.Later.RemoveRange(0, actions.Length);
            }
            CatchUp(accountId, history, LoadedZone.Read(design, snapshot));
        }
        catch (Exception)
        {
            // The zone cannot be rebuilt as a restart would, or the save not written: the zone is restored from
            // the save on next use, which tells of any damage as a restart would.
            lock (_gate)
            {
                if (IsCurrent(accountId, history))
                {
                    Forget(accountId);
                }
            }
        }
    }

    // Replays on the zone read back the actions acknowledged since its snapshot, until it can take the live one's place.
    private void CatchUp(long accountId, ZoneHistory history, LoadedZone zone)
    {
        var replayed = 0;
        while (true)
        {
            string[] next;
            lock (_gate)
            {
                if (!IsCurrent(accountId, history))
                {
                    return;
                }
                if (replayed == history.Later.Count)
                {
                    _zones[accountId] = zone;
                    history.Writing = false;
                    SnapshotIfDue(accountId, history);
                    return;
                }
                next = [.. history.Later.Skip(replayed)];
            }
            foreach (var json in next)
            {
                zone.Execute(ZoneActionJson.Read(json));
            }
            replayed += next.Length;
        }
    }

    private bool IsCurrent(long accountId, ZoneHistory history) =>
        _histories.TryGetValue(accountId, out var current) && current == history;

    private void Forget(long accountId)
    {
        _zones.Remove(accountId);
        _histories.Remove(accountId);
    }

    private LoadedZone Load(long accountId)
    {
        if (_zones.TryGetValue(accountId, out var zone))
        {
            return zone;
        }
        // What the save holds is kept in memory beside the zone, which is rebuilt from it after a refused action.
        var history = _histories.GetValueOrDefault(accountId);
        var save = history is null ? store.LoadSave(accountId) : null;
        try
        {
            zone = history is null
                ? Rebuild(save!.Snapshot, save.LaterActions)
                : Rebuild(history.Snapshot, history.Later);
        }
        catch (Exception exception)
        {
            throw store.Damaged(
                $"the island of player {accountId} cannot be restored from it: {exception.Message}",
                exception
            );
        }
        _zones[accountId] = zone;
        if (save is not null)
        {
            _histories[accountId] = new ZoneHistory(save.Snapshot, save.LaterActions);
        }
        return zone;
    }

    private LoadedZone Rebuild(StoredContainers snapshot, IEnumerable<string> actions)
    {
        var zone = LoadedZone.Read(design, snapshot);
        foreach (var json in actions)
        {
            zone.Execute(ZoneActionJson.Read(json));
        }
        return zone;
    }
}
