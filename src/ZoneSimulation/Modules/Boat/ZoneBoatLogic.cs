/*
 * Derives the boat's state from two timers instead of storing it, and keeps the rest in one record
 * behind the resolver and a list of crates. StartBoardingCountdown picks the order, empties the
 * crates and starts both timers; DepositCrate works only during boarding, and SendBoatAway or
 * SkipTravelTimer cuts the waiting short. A pending flag, raised at the start of a visit and
 * lowered by ApplyCurrentRewards, makes the tier rewards payable once, and blocks the next visit
 * while a full crate is still unpaid. Methods that change state check their input first, because
 * nothing here undoes a half-made change.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Modules.Boat;

/// <summary>
/// The visiting boat: an order per visit from a rotation per level, crates loaded during boarding, travel, and the
/// tier rewards of the full crates paid once.
/// </summary>
public sealed class ZoneBoatLogic(
    IZoneLocator locator,
    IBoatDataResolver boatDataResolver,
    List<ZoneBoatCrateState> cratesState
) : IZoneBoatLogic
{
    private readonly IZoneLocator _locator = locator;
    private readonly IBoatDataResolver _boatDataResolver = boatDataResolver;
    /// <summary>
    /// This is the caller's list, not a copy: InitializeCrateData clears and refills it in place,
    /// so whoever passed it in sees the changes.
    /// </summary>
    private readonly List<ZoneBoatCrateState> _cratesState = cratesState;

    private ZoneBoatConfig Config => _locator.GameDesign.ZoneBoatConfig;

    public BoatState GetBoatState(DateTime executionTime)
    {
        var boat = _boatDataResolver.BoatState;
        var processes = _locator.ProcessLogic;
        // Boarding must be tested first, because both timers start together and the travel timer
        // covers boarding plus travel. With 60 seconds of boarding and 100 of travel, both run at
        // second 30 (BoardingStarted), only travel runs at second 90 (SentAway), and neither runs
        // at second 200.
        if (
            boat.BoardingProcess.IsValid && processes.IsRunning(boat.BoardingProcess, executionTime)
        )
        {
            return BoatState.BoardingStarted;
        }
        if (boat.TravelProcess.IsValid && processes.IsRunning(boat.TravelProcess, executionTime))
        {
            return BoatState.SentAway;
        }
        // With no timer running, only an empty, non-null request array means Inactive; a null
        // array does not match the pattern and gives Arrived.
        return boat.OrderConfig.Requests is { Length: 0 } ? BoatState.Inactive : BoatState.Arrived;
    }

    /// <summary>
    /// Hands out the live list, so a caller that edits it changes what counts as loaded.
    /// </summary>
    public List<int> GetCrateData(int crateIndex) => Crate(crateIndex).FilledRequest;

    public ZoneBoatState GetBoatData() => _boatDataResolver.BoatState;

    public ZoneBoatOrderConfig GetNextOrder()
    {
        var orders = GetLevelConfig().Orders;
        if (orders is not { Count: > 0 })
        {
            throw new ZoneSimulationException("The boat has no orders for the player's level");
        }
        // The modulo keeps a stored index valid when the level's list is shorter than the one it
        // was counted on: index 7 with 3 orders gives order 1.
        return orders[_boatDataResolver.BoatState.CurrentOrderIndex % orders.Count];
    }

    /// <summary>
    /// The count doubles as the number of reward tiers earned, which GetCurrentRewards relies on.
    /// It does not depend on which crates are full, only on how many.
    /// </summary>
    public int GetTierReward()
    {
        var full = 0;
        for (var i = 0; i < _cratesState.Count; i++)
        {
            if (IsCrateFilled(i))
            {
                full++;
            }
        }
        return full;
    }

    public List<ZoneTypeNames.Key> GetProducts(DateTime executionTime) =>
        [.. (GetCurrentConfig(executionTime).Requests ?? []).Select(r => r.Request.ZoneType)];

    /// <summary>
    /// Tests each request against the player's stock without letting hard currency cover a
    /// shortfall. Once the boat is not Arrived, the amount tested is the smallest remainder among
    /// the crates still lacking that request.
    /// </summary>
    public List<bool> GetFillableCrate(DateTime executionTime)
    {
        // While the boat is back, the crates of the last visit say nothing of the next order: compare with empty ones.
        var arrived = GetBoatState(executionTime) == BoatState.Arrived;
        var requests = GetCurrentConfig(executionTime).Requests ?? [];
        var fillable = new List<bool>(requests.Length);
        for (var r = 0; r < requests.Length; r++)
        {
            var asked = requests[r].Request.Value;
            var figure = asked;
            if (!arrived)
            {
                foreach (var crate in _cratesState)
                {
                    var filled = r < crate.FilledRequest.Count ? crate.FilledRequest[r] : 0;
                    // Crates that already hold the asked amount are skipped, since their remainder
                    // of 0 would make the request look fillable with nothing in stock. For an
                    // asked 5 and crates holding 0 and 5, the figure stays 5; if all crates are
                    // full, it also stays 5.
                    if (filled != asked)
                    {
                        figure = Math.Min(figure, asked - filled);
                    }
                }
            }
            fillable.Add(
                _locator
                    .ItemLogic.CanDeduct(
                        requests[r].Request.ZoneType,
                        figure,
                        useHardCurrency: false
                    )
                    .HasEnough
            );
        }
        return fillable;
    }

    public bool IsItemInCrateFilled(int crateIndex, int itemIndex)
    {
        var crate = Crate(crateIndex);
        var requests = _boatDataResolver.BoatState.OrderConfig.Requests ?? [];
        // The index must fit both the crate's list and the order's requests, as the two are stored
        // separately and are only matched by position.
        if (itemIndex < 0 || itemIndex >= crate.FilledRequest.Count || itemIndex >= requests.Length)
        {
            throw new ZoneSimulationException(
                $"The boat's crate {crateIndex} has no request {itemIndex}"
            );
        }
        return crate.FilledRequest[itemIndex] >= requests[itemIndex].Request.Value;
    }

    /// <summary>
    /// A crate without requests counts as full, because the loop finds nothing lacking.
    /// </summary>
    public bool IsCrateFilled(int index)
    {
        var crate = Crate(index);
        for (var i = 0; i < crate.FilledRequest.Count; i++)
        {
            if (!IsItemInCrateFilled(index, i))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// With no crates at all this is true, since 0 &gt;= 0.
    /// </summary>
    public bool IsBoatCompletelyFilled() => GetTierReward() >= _cratesState.Count;

    /// <summary>
    /// The price follows the time left on the travel timer, so it falls as the boat travels. During
    /// boarding that timer also includes the rest of boarding.
    /// </summary>
    public ZoneIntData GetHardCurrencySkipPrice(DateTime executionTime)
    {
        var travel = _boatDataResolver.BoatState.TravelProcess;
        var seconds = _locator
            .ProcessLogic.GetTimeUntilProcessFinished(travel, executionTime)
            .GetTotalSeconds();
        var price = _locator.HardCurrencyLogic.ConvertToHardCurrency(
            new ZoneIntData(ZoneTypeNames.Key.QuestTime, seconds),
            isQuestConversion: false
        );
        return new ZoneIntData(ZoneTypeNames.Key.HardCurrency, price);
    }

    /// <summary>
    /// A flat price: the time plays no part. The amount comes from the same config value as
    /// GetConsumableDepositPrice, so changing that value moves both prices.
    /// </summary>
    public ZoneIntData GetSoftSkipPrice(DateTime executionTime) =>
        new(ZoneTypeNames.Key.Whistle, Config.FertilizerCost);

    /// <summary>
    /// Tiers add up: two full crates earn tier 0 and tier 1 together. If tier 0 gives 10 of one
    /// type and tier 1 gives 5 of that type and 3 of another, the result is 15 and 3, one entry per
    /// type in order of first appearance. Overflow in a sum throws instead of wrapping.
    /// </summary>
    public List<ZoneIntData> GetCurrentRewards()
    {
        var full = GetTierReward();
        var tiers = _boatDataResolver.BoatState.OrderConfig.TierRewards ?? [];
        if (full > tiers.Length)
        {
            throw new ZoneSimulationException(
                $"The boat order has {tiers.Length} reward tiers for {full} full crates"
            );
        }
        var totals = new List<ZoneIntData>();
        for (var k = 0; k < full; k++)
        {
            foreach (var reward in tiers[k].Rewards ?? [])
            {
                var index = totals.FindIndex(t => t.ZoneType == reward.ZoneType);
                if (index < 0)
                {
                    totals.Add(reward);
                }
                else
                {
                    totals[index] = new ZoneIntData(
                        reward.ZoneType,
                        checked(totals[index].Value + reward.Value)
                    );
                }
            }
        }
        return totals;
    }

    public ZoneIntData GetConsumableDepositPrice(int crateId, int itemId) =>
        new(ZoneTypeNames.Key.Coupon, Config.FertilizerCost);

    /// <summary>
    /// Without a full crate this is false even though the flag stays raised, so a visit that earned
    /// nothing does not block the next one.
    /// </summary>
    public bool IsRewardReadyForCollection(DateTime executionTime) =>
        GetTierReward() > 0
        && GetBoatState(executionTime) != BoatState.BoardingStarted
        && _boatDataResolver.BoatState.RewardsApplicationPending;

    public void InitializeData(EntityId entityId)
    {
        var boat = _boatDataResolver.BoatState;
        boat.Entity = entityId;
        _boatDataResolver.BoatState = boat;
    }

    /// <summary>
    /// The checks, including both durations and the next order, run before the first write, so a
    /// bad config leaves the previous visit's record and crates as they were.
    /// </summary>
    public void StartBoardingCountdown(DateTime executionTime)
    {
        if (IsRewardReadyForCollection(executionTime))
        {
            throw new ZoneSimulationException("Rewards must be gathered first");
        }
        // A new visit during boarding would empty the crates already loaded and paid for.
        if (GetBoatState(executionTime) == BoatState.BoardingStarted)
        {
            throw new ZoneSimulationException("The boat is already boarding");
        }
        var boarding = Seconds(
            Config.BoardingTimeSeconds,
            nameof(ZoneBoatConfig.BoardingTimeSeconds)
        );
        var travel = Seconds(Config.TravelTimeSeconds, nameof(ZoneBoatConfig.TravelTimeSeconds));
        // Picked before GenerateOrder advances the rotation; this call also proves the order list
        // is not empty, which GenerateOrder needs for its modulo.
        var next = GetNextOrder();
        if (!_boatDataResolver.BoatState.Entity.IsValid)
        {
            throw new ZoneSimulationException("The boat has no entity");
        }
        // The order has to be stored first, because InitializeCrateData sizes the crates from its
        // requests.
        GenerateOrder(next);
        InitializeCrateData();
        CreateProcesses();
        // Read only after the helpers have stored the order and the process ids, so this write
        // keeps them and the timers below get valid ids.
        var boat = _boatDataResolver.BoatState;
        boat.RewardsApplicationPending = true;
        _boatDataResolver.BoatState = boat;
        _locator.ProcessLogic.Start(boat.BoardingProcess, executionTime, boarding);
        // Travel starts now, not when boarding ends, and so lasts for both phases: 60 seconds of
        // boarding and 100 of travel give a 160-second timer.
        _locator.ProcessLogic.Start(boat.TravelProcess, executionTime, boarding + travel);
        _locator.MessageHub.Publish(new ZoneBoatDataChangedEvent());
    }

    public void DepositCrate(
        DateTime executionTime,
        int crateIndex,
        int requestIndex,
        bool useConsumable,
        bool useHardCurrency
    )
    {
        if (GetBoatState(executionTime) != BoatState.BoardingStarted)
        {
            throw new ZoneSimulationException(
                "Attempt to DepositCrate outside of BoardingStarted state"
            );
        }
        var order = _boatDataResolver.BoatState.OrderConfig;
        var requests = order.Requests ?? [];
        if (requestIndex < 0 || requestIndex >= requests.Length)
        {
            throw new ZoneSimulationException(
                $"The boat order has no request {requestIndex} / {requests.Length}"
            );
        }
        var request = requests[requestIndex];
        var crate = Crate(crateIndex);
        if (requestIndex >= crate.FilledRequest.Count)
        {
            throw new ZoneSimulationException(
                $"The boat's crate {crateIndex} has no request {requestIndex}"
            );
        }
        // A request is loaded once and in full, so any amount already present means it is done.
        if (crate.FilledRequest[requestIndex] >= 1)
        {
            throw new ZoneSimulationException("Attempt to partially fill a request");
        }
        // The consumable replaces the requested goods as payment; the rewards are the same either
        // way.
        var price = useConsumable
            ? GetConsumableDepositPrice(crateIndex, requestIndex)
            : request.Request;
        var rewards = request.Rewards ?? [];
        RequirePayable(rewards);
        // The deduction of one amount refuses a shortfall before it changes anything.
        _locator.ItemLogic.Deduct(price, useHardCurrency);
        ApplyRewards(rewards);
        // The full requested amount is recorded even when the consumable paid for it, as
        // IsItemInCrateFilled compares against that amount.
        crate.FilledRequest[requestIndex] = request.Request.Value;
        _cratesState[crateIndex] = crate;
        _locator.MessageHub.Publish(
            new ZoneBoatRequestCompleteEvent(
                order.OrderId,
                crateIndex,
                requestIndex,
                request.Request,
                rewards
            )
        );
        _locator.MessageHub.Publish(new ZoneBoatDataChangedEvent());
    }

    /// <summary>
    /// Ends boarding early and begins a full journey from this moment. With 60 seconds of boarding
    /// and 100 of travel, leaving at second 20 brings the boat back at second 120 instead of 160.
    /// Tier rewards are paid at once.
    /// </summary>
    public void SendBoatAway(DateTime executionTime)
    {
        var boat = _boatDataResolver.BoatState;
        var travel = Seconds(Config.TravelTimeSeconds, nameof(ZoneBoatConfig.TravelTimeSeconds));
        if (boat.BoardingProcess == ProcessId.Invalid)
        {
            throw new ZoneSimulationException("Try to send boat away BEFORE boat boarding");
        }
        if (!_locator.ProcessLogic.IsRunning(boat.BoardingProcess, executionTime))
        {
            throw new ZoneSimulationException("Try to send boat away AFTER boarding time is over");
        }
        // Both timers are skipped below; a journey not yet under way at this time would fail after the first.
        if (!_locator.ProcessLogic.IsRunning(boat.TravelProcess, executionTime))
        {
            throw new ZoneSimulationException(
                "Try to send boat away while its journey is not under way"
            );
        }
        // Decided and checked before the timers are touched, so a reward that cannot be paid stops
        // the departure while the boat is still boarding.
        var payRewards = GetTierReward() > 0 && boat.RewardsApplicationPending;
        if (payRewards)
        {
            RequirePayable(GetCurrentRewards());
        }
        _locator.ProcessLogic.Skip(boat.BoardingProcess);
        _locator.ProcessLogic.Skip(boat.TravelProcess);
        _locator.ProcessLogic.Start(boat.TravelProcess, executionTime, travel);
        // Readiness can only be asked now: while the boarding timer ran,
        // IsRewardReadyForCollection was false.
        if (payRewards && IsRewardReadyForCollection(executionTime))
        {
            ApplyCurrentRewards(executionTime);
        }
    }

    public void SkipTravelTimer(bool payHardCurrency)
    {
        var now = _locator.GetCurrentActionExecutionTime();
        var boat = _boatDataResolver.BoatState;
        if (!_locator.ProcessLogic.IsRunning(boat.TravelProcess, now))
        {
            throw new ZoneSimulationException(
                "Attempt to use SkipTravelTimer when TravelProcess is not running"
            );
        }
        // The hard currency price depends on the time left, so payment has to come before the
        // timer is skipped.
        if (payHardCurrency)
        {
            _locator.HardCurrencyLogic.PayWithHardCurrency(GetHardCurrencySkipPrice(now));
        }
        else
        {
            _locator.ItemLogic.Deduct(GetSoftSkipPrice(now), useHardCurrency: false);
        }
        _locator.ProcessLogic.Skip(boat.TravelProcess);
        _locator.MessageHub.Publish(new ZoneBoatSkipTravelTimeEvent());
    }

    /// <summary>
    /// Restarts the rotation at the first order of the new level's list. The order of the current
    /// visit and its crates are left alone.
    /// </summary>
    public void OnPlayerLevelUp()
    {
        var boat = _boatDataResolver.BoatState;
        boat.CurrentOrderIndex = 0;
        _boatDataResolver.BoatState = boat;
    }

    public void ApplyCurrentRewards(DateTime executionTime)
    {
        if (!IsRewardReadyForCollection(executionTime))
        {
            throw new ZoneSimulationException("Rewards have already been applied");
        }
        var rewards = GetCurrentRewards();
        // The whole list is checked before the first item is added, so one bad entry cannot leave
        // the rewards partly paid with the flag still raised.
        RequirePayable(rewards);
        ApplyRewards(rewards);
        // Read again: a reward can raise the level, which resets the order rotation in this record.
        var boat = _boatDataResolver.BoatState;
        boat.RewardsApplicationPending = false;
        _boatDataResolver.BoatState = boat;
    }

    private ZoneBoatOrderLevelConfig GetLevelConfig()
    {
        var table = Config.ScriptedOrdersByLevel;
        if (table is not { Count: > 0 })
        {
            throw new ZoneSimulationException("The boat has no orders by level");
        }
        // Levels beyond the table use its last row and levels below 1 its first: with 10 rows,
        // level 12 reads index 9 and level 0 reads index 0.
        var row = Math.Clamp(_locator.LevelXpLogic.Level, 1, table.Count);
        return table[row - 1];
    }

    /// <summary>
    /// While the boat is back, this shows the coming order rather than the finished one, so
    /// GetProducts and GetFillableCrate preview the next visit.
    /// </summary>
    private ZoneBoatOrderConfig GetCurrentConfig(DateTime executionTime) =>
        GetBoatState(executionTime) == BoatState.Arrived
            ? GetNextOrder()
            : _boatDataResolver.BoatState.OrderConfig;

    private void GenerateOrder(ZoneBoatOrderConfig next)
    {
        var count = GetLevelConfig().Orders.Count;
        var boat = _boatDataResolver.BoatState;
        boat.OrderConfig = next;
        // Wraps after the last order: with 3 orders, index 2 goes to 0.
        boat.CurrentOrderIndex = (boat.CurrentOrderIndex + 1) % count;
        _boatDataResolver.BoatState = boat;
    }

    private void InitializeCrateData()
    {
        var requests = _boatDataResolver.BoatState.OrderConfig.Requests ?? [];
        _cratesState.Clear();
        for (var i = 0; i < Config.CrateCount; i++)
        {
            // Each crate gets its own list of zeros, one per request; a shared list would make
            // loading one crate load them all.
            _cratesState.Add(
                new ZoneBoatCrateState { FilledRequest = [.. new int[requests.Length]] }
            );
        }
    }

    /// <summary>
    /// Creates each timer's process only once and reuses its id on later visits. The entity must be
    /// valid by now, which StartBoardingCountdown checks.
    /// </summary>
    private void CreateProcesses()
    {
        var boat = _boatDataResolver.BoatState;
        if (!boat.BoardingProcess.IsValid)
        {
            boat.BoardingProcess = _locator.EntityManager.CreateProcess(
                boat.Entity,
                EntityIdConstants.HomeStage
            );
        }
        if (!boat.TravelProcess.IsValid)
        {
            boat.TravelProcess = _locator.EntityManager.CreateProcess(
                boat.Entity,
                EntityIdConstants.HomeStage
            );
        }
        _boatDataResolver.BoatState = boat;
    }

    private void ApplyRewards(IEnumerable<ZoneIntData> rewards)
    {
        foreach (var reward in rewards)
        {
            _locator.ItemLogic.Add(reward);
            _locator.MessageHub.Publish(
                new ZoneLootCollectedEvent(EntityId.Invalid, reward.ZoneType, reward.Value)
            );
        }
    }

    private ZoneBoatCrateState Crate(int index)
    {
        if (index < 0 || index >= _cratesState.Count)
        {
            throw new ZoneSimulationException(
                $"The boat has no crate {index} / {_cratesState.Count}"
            );
        }
        return _cratesState[index];
    }

    /// <summary>A reward below 1 would be added before its loot event refuses it; refuse it before any change.</summary>
    private static void RequirePayable(IEnumerable<ZoneIntData> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.Value < 1)
            {
                throw new ZoneSimulationException($"The boat reward {reward} is below 1");
            }
        }
    }

    /// <summary>
    /// Zero is accepted as a duration; the name only serves the error message.
    /// </summary>
    private static TimeSpan Seconds(int seconds, string name) =>
        seconds < 0
            ? throw new ZoneSimulationException($"The boat's {name} {seconds} is negative")
            : TimeSpan.FromSeconds(seconds);
}
