using Brindor.Backend.Storage;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Backend.Zone.Stamps;

/// <summary>
/// Judges every action's stamp against its account's time and the stamps accepted before, so that no client
/// finishes a timer early by its stamps: between two accepted actions, stamp time runs at most
/// <see cref="StampLimits.Lead"/> plus <see cref="StampLimits.Lag"/> further than the account's time, and a stamp
/// is never more than the lead before one accepted earlier.
/// </summary>
/// <remarks>
/// An account's time is this backend's clock, as read at its start and run on by the time elapsed since, plus an
/// offset: the game runs its clock the same way from the time served at its start, so a clock set while both run
/// moves neither. When the clock read at this backend's start is behind the time the account had reached, the
/// offset takes up the difference, so the account's time carries on from there and no timer waits out a clock that
/// was set back; a later start of the backend drops it again once the clock has passed that time.
/// </remarks>
internal sealed class StampClocks(BackendStore store, StampLimits limits, TimeProvider time)
{
    private readonly Dictionary<long, AccountClock> _clocks = [];
    private readonly DateTime _startTime = time.GetUtcNow().UtcDateTime;
    private readonly long _startTimestamp = time.GetTimestamp();

    /// <summary>The account's time now, the time a game starting now plays on from.</summary>
    public DateTime Synchronise(long accountId)
    {
        var clock = Of(accountId);
        clock.Reached = TimeOf(clock);
        return clock.Reached;
    }

    /// <returns>The account's time now, at which the action arrived.</returns>
    /// <exception cref="StampAheadException">The stamp runs ahead of the account's time.</exception>
    /// <exception cref="StampBehindException">The stamp lies too far behind the account's time or its latest stamp.</exception>
    public DateTime Check(long accountId, DateTime stamp)
    {
        var clock = Of(accountId);
        var accountTime = TimeOf(clock);
        if (stamp > accountTime + limits.Lead)
        {
            throw new StampAheadException(stamp, accountTime);
        }
        var earliest = Max(Before(clock.LatestStamp, limits.Lead), Before(accountTime, limits.Lag));
        if (stamp < earliest)
        {
            throw new StampBehindException(stamp, earliest);
        }
        return accountTime;
    }

    /// <summary>Moves the account's clock on by an action that was checked at <paramref name="accountTime"/> and kept.</summary>
    public void Accept(long accountId, DateTime stamp, DateTime accountTime)
    {
        var clock = Of(accountId);
        clock.LatestStamp = Max(clock.LatestStamp, stamp);
        clock.Reached = Max(clock.Reached, accountTime);
    }

    private DateTime Now() => _startTime + time.GetElapsedTime(_startTimestamp);

    // The account's time now, which never goes back behind the time it reached.
    private DateTime TimeOf(AccountClock clock)
    {
        var now = Now();
        if (now + clock.Offset < clock.Reached)
        {
            clock.Offset = clock.Reached - now;
        }
        return now + clock.Offset;
    }

    private AccountClock Of(long accountId)
    {
        if (_clocks.TryGetValue(accountId, out var clock))
        {
            return clock;
        }
        var stored = store.LoadClock(accountId);
        var arrival = stored.LastArrival;
        // A stamp logged before stamps were judged may lie far ahead; it counts only as far as its arrival allowed.
        var stamp = StampOf(stored.LastActionJson) ?? arrival;
        clock = new AccountClock
        {
            // An arrival after now was logged on a clock since set back: the account's time carries on from it as
            // from when this backend started.
            Offset = arrival > Now() ? arrival - _startTime : TimeSpan.Zero,
            Reached = arrival,
            LatestStamp = stamp > arrival + limits.Lead ? arrival + limits.Lead : stamp,
        };
        _clocks[accountId] = clock;
        return clock;
    }

    private static DateTime? StampOf(string? actionJson)
    {
        if (actionJson is null)
        {
            return null;
        }
        try
        {
            return ZoneActionJson.Read(actionJson).ExecutionTime;
        }
        catch (ZoneSimulationException)
        {
            // The replay of the save reports a damaged action; its arrival stands in for its stamp.
            return null;
        }
    }

    private static DateTime Max(DateTime one, DateTime other) => one > other ? one : other;

    private static DateTime Before(DateTime time, TimeSpan span) =>
        time - DateTime.MinValue > span ? time - span : DateTime.MinValue;
}
