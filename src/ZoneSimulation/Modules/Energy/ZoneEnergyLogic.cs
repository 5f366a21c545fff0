/*
 * Keeps the player's energy as a stored value with a time stamp and computes the current amount on
 * demand, so no timer is needed. Reads and changes of the player's energy go through
 * GetCurrentEnergyAndPartialTime. InvestEnergy joins the two halves: it takes energy from the
 * player, then ReduceObjectEnergy records it on the object and pays loot and friendship. The
 * dynamite logic calls ReduceObjectEnergy alone, so a blast costs the player no energy.
 * CheckInvestment guards both routes and decides whether the investment pays partial loot, final
 * loot or none.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>The player's energy, refilled lazily from its last stored value, and the energy invested in world objects.</summary>
/// <remarks>
/// Every change checks first and writes afterwards, so a refused investment leaves energy, records, loot and the
/// random generator as they were. An object's final loot is paid once: by the investment that reaches its cost, or
/// by the first investment into an object that costs nothing.
/// </remarks>
public sealed class ZoneEnergyLogic : IZoneEnergyLogic
{
    private readonly IZoneLocator _locator;
    private readonly IEnergyDataResolver _energyDataResolver;

    public ZoneEnergyLogic(
        IZoneLocator locator,
        IZoneCompositeListWriteAccess<ZoneInvestedEnergyState, EntityId, EntityId> data,
        IEnergyDataResolver energyDataResolver
    )
    {
        _locator = locator;
        Data = data;
        _energyDataResolver = energyDataResolver;
    }

    public IZoneCompositeListWriteAccess<ZoneInvestedEnergyState, EntityId, EntityId> Data { get; }

    private ZoneEnergyState State => _energyDataResolver.EnergyState;

    /// <summary>
    /// Takes the time already counted towards the next point off the fill duration: with 300
    /// seconds per point and 120 counted, 180 remain. Above the maximum no time is counted, so the
    /// full duration comes back.
    /// </summary>
    public TimeSpan GetDurationToNextEnergyGeneration(DateTime atTime)
    {
        var (_, partial) = GetCurrentEnergyAndPartialTime(atTime);
        return new TimeSpan(0, 0, State.EnergyFillDuration - (int)partial.TotalSeconds);
    }

    public int GetEnergyFillDuration() => State.EnergyFillDuration;

    public int GetCurrentEnergy(DateTime atTime) => GetCurrentEnergyAndPartialTime(atTime).Energy;

    public int GetCurrentMaxEnergy() => State.MaxEnergy;

    /// <summary>
    /// An override in the loot configuration wins; otherwise the cost follows from the object's
    /// primary loot.
    /// </summary>
    public int GetEnergyCostFor(EntityId entityId)
    {
        var key = _locator.ZoneTypeLogic.Get(entityId);
        var lootConfig = _locator.GameDesign.CollectableLoot.Get(key);
        return lootConfig.IsEnergyCostOverriden
            ? lootConfig.OverrideEnergyValue
            : GetEnergyCostFor(_locator.LootHalvaneLogic.GetTotalLootFor(entityId));
    }

    /// <summary>
    /// An object without a record reads as 0, the same as one with a record of 0. CheckInvestment
    /// needs that difference and therefore looks at the record itself.
    /// </summary>
    public int GetInvestedEnergyIn(EntityId item) => Data.TryGet(item)?.InvestedEnergy ?? 0;

    public int GetRemainingEnergyInvestment(EntityId item) =>
        GetEnergyCostFor(item) - GetInvestedEnergyIn(item);

    public int GetEnergyCostFor(ZoneTypeNames.Key item, int amount) =>
        amount * _locator.GameDesign.EnergyCost.Get(item).Cost;

    public void DeductEnergy(int energy)
    {
        var now = _locator.GetCurrentActionExecutionTime();
        var (current, partial) = GetCurrentEnergyAndPartialTime(now);
        CheckDeduction(energy, current);
        var state = State;
        // Moving the stamp back by the counted part keeps progress towards the next point. With
        // 300 seconds per point, a stored 5 and 720 seconds elapsed, the player has 7 and 120
        // seconds counted. Spending 3 stores 4, stamped 120 seconds ago, so the next point still
        // comes in 180 seconds.
        state.LastEnergyConsumptionTimestamp = now - partial;
        state.LastEnergyValue = current - energy;
        _locator.MessageHub.Publish(new ZoneEnergyChangedEvent(current, current - energy));
        // With nothing left, only a deduction of 0 passes the check above, so this announces an
        // attempt on an empty bar. Spending the last points, such as 3 of 3, does not publish it.
        if (current == 0)
        {
            _locator.MessageHub.Publish(new ZoneEnergyIsZeroEvent());
        }
    }

    /// <summary>
    /// May lift the energy above the maximum, since only int overflow and negative amounts are
    /// refused. Refilling then pauses until spending brings the stored value back to the maximum or
    /// lower.
    /// </summary>
    public void AddEnergy(int energy)
    {
        var now = _locator.GetCurrentActionExecutionTime();
        var (current, partial) = GetCurrentEnergyAndPartialTime(now);
        if (energy < 0 || (long)current + energy > int.MaxValue)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Can not add energy {0} to the {1} the player has",
                    energy,
                    current
                )
            );
        }
        var state = State;
        state.LastEnergyConsumptionTimestamp = now - partial;
        state.LastEnergyValue = current + energy;
        _locator.MessageHub.Publish(new ZoneEnergyChangedEvent(current, current + energy));
    }

    public void AddEnergyConsumable(ZoneTypeNames.Key zoneType, int amount)
    {
        var perUnit = _locator.GameDesign.EnergyConsumablesConfig.Get(zoneType).EnergyAmount;
        // Multiplied in 64 bits so that a large amount is refused below instead of wrapping into a
        // plausible number.
        var energy = (long)amount * perUnit;
        if (amount < 0 || energy > int.MaxValue || energy < 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Can not add {0} of {1} as energy",
                    amount,
                    zoneType
                )
            );
        }
        AddEnergy((int)energy);
    }

    /// <summary>
    /// Both checks run before the deduction. Otherwise an object that refuses the investment would
    /// leave the player with the energy already spent. The called methods check again because they
    /// can also be used on their own.
    /// </summary>
    public void InvestEnergy(EntityId entityId, int energy)
    {
        var (current, _) = GetCurrentEnergyAndPartialTime(_locator.GetCurrentActionExecutionTime());
        CheckDeduction(energy, current);
        CheckInvestment(entityId, energy);
        DeductEnergy(energy);
        ReduceObjectEnergy(entityId, energy);
    }

    /// <summary>
    /// Credits energy to an object without charging the player. The record is written even for 0
    /// energy, which is how an object that costs nothing is remembered as paid.
    /// </summary>
    public void ReduceObjectEnergy(EntityId entityId, int energy)
    {
        var investment = CheckInvestment(entityId, energy);
        var stage = _locator.LocationLogic.CurrentStage;
        _locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionEnergyInvested,
            ZoneTypeNames.Key.None,
            stage,
            entityId,
            energy
        );
        if (investment.Existing is { } existing)
        {
            existing.InvestedEnergy += energy;
            // The record is a struct, so the changed copy has to be stored back.
            Data.Set(existing);
        }
        else
        {
            Data.Add(
                new ZoneInvestedEnergyState { ItemId = entityId, InvestedEnergy = energy },
                stage
            );
        }
        // Partial investments pay by the energy given, while the completing one pays whatever is
        // left of the total. Later investments into a completed object pay no loot but still count
        // for quests, records and friendship.
        if (!investment.Completes)
        {
            _locator.LootHalvaneLogic.CollectLootFor(entityId, energy);
        }
        else if (!investment.FinalLootPaid)
        {
            _locator.LootHalvaneLogic.CollectRemainingLootFor(entityId);
        }
        _locator.FriendshipLogic.GainFriendshipForEnergyInvestment(entityId, energy);
    }

    /// <summary>Everything an investment reads and could fail on, worked out before anything changes.</summary>
    private Investment CheckInvestment(EntityId entityId, int energy)
    {
        // A gone object keeps its design type; investing into it would pay its loot again.
        if (
            !_locator.ZoneTypeLogic.Exists(entityId)
            || _locator.UnveilLogic.IsEntityRemoved(entityId)
        )
        {
            throw new ZoneSimulationException(
                $"Can not invest energy into {entityId}, because it is not in the world"
            );
        }
        var existing = Data.TryGet(entityId);
        var cost = GetEnergyCostFor(entityId);
        var investedBefore = GetInvestedEnergyIn(entityId);
        if (energy < 0 || (long)investedBefore + energy > int.MaxValue)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Can not invest energy {0} into {1}",
                    energy,
                    entityId
                )
            );
        }
        // With a cost of 10 and 7 invested, 3 remain: investing 2 is partial, while 3 or 5
        // completes. For a free object the first investment of 0 completes it unpaid; the second
        // finds a record and nothing remaining, so its loot counts as paid.
        var remainingBefore = (long)cost - investedBefore;
        var investment = new Investment(
            existing,
            energy >= remainingBefore,
            existing.HasValue && remainingBefore <= 0
        );
        // Only partial loot is looked up by energy, so a completing amount needs no matrix entry.
        // Energy 0 into an unfinished object with primary loot is refused here: with 5 factors and
        // factor 3, its index would be -3.
        if (!investment.Completes)
        {
            LootMatrix.ThrowIfUndefinedFor(_locator, entityId, energy);
        }
        return investment;
    }

    /// <summary>
    /// Spending exactly the current energy is allowed, and so is spending 0.
    /// </summary>
    private static void CheckDeduction(int energy, int current)
    {
        if (energy < 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Can not deduct a negative amount of energy {0}",
                    energy
                )
            );
        }
        if (current < energy)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Can not deduct more energy {0} than player currently has {1}",
                    energy,
                    current
                )
            );
        }
    }

    /// <summary>
    /// The first primary item alone sets the cost, as its amount times its energy cost per unit.
    /// Further primary items do not add to it, so their order in the configuration matters.
    /// </summary>
    private int GetEnergyCostFor(ZoneStageLootConfig lootConfig)
    {
        var primary = default(ZoneLootConfig);
        foreach (var element in lootConfig.Items)
        {
            if (element.IsPrimaryLoot)
            {
                primary = element;
                break;
            }
        }
        return GetEnergyCostFor(primary.Item.ZoneType, primary.Item.Value);
    }

    /// <summary>The single place where regeneration is worked out.</summary>
    private (int Energy, TimeSpan Partial) GetCurrentEnergyAndPartialTime(DateTime atTime)
    {
        var state = State;
        if (state.LastEnergyValue > state.MaxEnergy)
        {
            return (state.LastEnergyValue, TimeSpan.Zero);
        }
        // Also keeps the division below from running with a duration of 0.
        if (state.EnergyFillDuration <= 0)
        {
            return (state.LastEnergyValue, TimeSpan.Zero);
        }
        // Until the first change of energy there is no stamp, so refilling counts from the
        // character's creation.
        var reference =
            state.LastEnergyConsumptionTimestamp ?? _locator.CharacterState.CreationTime;
        // A clock that went back refills nothing and never takes energy away; the change made then counts on from
        // its own stamp, so a clock that once ran ahead never holds the refill back.
        var elapsed = (int)
            Math.Clamp((atTime - reference).Ticks / TimeSpan.TicksPerSecond, 0, int.MaxValue);
        var refilled = elapsed / state.EnergyFillDuration;
        var remainder = elapsed % state.EnergyFillDuration;
        // Added in 64 bits because the refill after a very long absence could overflow before the
        // cap applies.
        var energy = (int)Math.Min((long)state.LastEnergyValue + refilled, state.MaxEnergy);
        return (energy, TimeSpan.FromSeconds(remainder));
    }

    /// <summary>
    /// The verdict of CheckInvestment. Completes means this energy reaches the cost; FinalLootPaid
    /// means a record had already reached it before, so the final loot must not be paid again.
    /// </summary>
    private readonly record struct Investment(
        ZoneInvestedEnergyState? Existing,
        bool Completes,
        bool FinalLootPaid
    );
}
