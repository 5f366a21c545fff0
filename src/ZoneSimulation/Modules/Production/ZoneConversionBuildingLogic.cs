/*
 * Fills slots of 100 points from converted items and pays the target resource each time a slot
 * gets full. ConvertItem runs its checks, takes the items, then walks the slots from the active
 * one, starting a cooldown and paying out for each slot it fills. Points left after the last slot
 * are stored as overhead, with no slot active. ApplyOverheadToSlot later moves them into an empty
 * slot and makes it active, which ConvertItem needs before it accepts more. Each cooldown is a
 * process of its own, so a slot's state comes from the stored record and the process logic
 * together.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Buildings that turn items into points over three slots; a full slot pays out and cools down.</summary>
/// <remarks>Slots fill one after the other from the active one; points that find no slot wait as overhead.</remarks>
public sealed class ZoneConversionBuildingLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneConversionBuildingState, EntityId, EntityId> data
) : IZoneConversionBuildingLogic
{
    public const int MaxFillAmountPerSlot = 100;
    public const int MaxSlotAmount = 3;
    /// <summary>
    /// Stored as the active slot when no slot can take points.
    /// </summary>
    public const int InvalidSlotId = -1;

    public IZoneCompositeListWriteAccess<ZoneConversionBuildingState, EntityId, EntityId> Data =>
        data;

    IZoneListReadAccess<
        ZoneConversionBuildingState,
        EntityId
    > IZoneConversionBuildingDataProvider.Data => data;

    /// <summary>
    /// With slot 1 active at 40 points and the others free and empty, 250 new points make 290: slot
    /// 1 fills, slot 2 fills, slot 0 gets 90 and stays active, and the target resource is paid
    /// twice.
    /// </summary>
    public void ConvertItem(EntityId buildingId, ZoneTypeNames.Key conversionItem, int amount)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var state = data.Get(buildingId);
        var type = locator.ZoneTypeLogic.Get(buildingId);
        var config = GetConversionBuildingConfig(type);
        // A null source list refuses every item. The test must come before GetConversionConfig,
        // which answers an unknown item with a default entry instead of failing.
        if (config.SourceResources?.Exists(s => s.ZoneType == conversionItem) != true)
        {
            throw new ZoneSimulationException("Invalid conversion item " + conversionItem);
        }
        var source = GetConversionConfig(config, conversionItem);
        // Zero passes this test; a negative amount would subtract points from the active slot.
        if (amount < 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot convert a negative amount {0} of {1}",
                    amount,
                    conversionItem
                )
            );
        }
        if (
            IsSlotOnCooldown(state, 0, now)
            && IsSlotOnCooldown(state, 1, now)
            && IsSlotOnCooldown(state, 2, now)
        )
        {
            throw new ZoneSimulationException(
                "conversion building of type " + type + " has no available conversion slots"
            );
        }
        // Slots may have cooled down while none is active, because the end of a cooldown does not
        // write ActiveSlot; ApplyOverheadToSlot has to name one first.
        if (state.ActiveSlot == InvalidSlotId)
        {
            throw new ZoneSimulationException("No free slots available");
        }
        // The points already in the active slot count towards the total, and a sum too large for
        // an int is refused before anything is taken.
        var total = ProductionRules.Sum(
            GetFillAmount(buildingId, state.ActiveSlot, now),
            ProductionRules.Multiply(source.Value, amount)
        );
        var target = config.TargetResource;
        // The boost is read once, so each slot filled by this call pays the same gain.
        var gain = locator.BoostLogic.GetBoostedProductionAmount(
            buildingId,
            target.Value,
            now,
            TimeSpan.Zero
        );
        // The gain matters only when a slot will fill, so a conversion that stays below 100 points
        // passes. Tested here, it stops the call before the items are deducted.
        if (gain < 1 && total >= MaxFillAmountPerSlot)
        {
            throw new ZoneSimulationException(
                "Trying to add amount " + gain + " of item " + target.ZoneType
            );
        }
        ProductionRules.EnsureAffordable(
            locator,
            [new ZoneIntData(source.ZoneType, amount)],
            false
        );
        locator.ItemLogic.Deduct(source.ZoneType, amount, false);
        var first = state.ActiveSlot;
        var current = state.ActiveSlot;
        for (var i = 0; i < MaxSlotAmount; i++)
        {
            // Wraps past the last slot: from active slot 2 the order is 2, 0, 1.
            var slot = (first + i) % MaxSlotAmount;
            if (IsSlotOnCooldown(state, slot, now))
            {
                // A cooling slot is passed over without using up any of the total.
                continue;
            }
            // A following slot takes the remainder alone: the screen names a slot only while none is
            // active, so no slot but the active one can hold points here.
            var fill = Math.Min(total, MaxFillAmountPerSlot);
            SetFillAmount(ref state, slot, fill);
            state.ActiveSlot = slot;
            // Stored before the event, so that a handler reading the building finds the new fill;
            // a full slot is set back to 0 only after it.
            data.Set(state);
            PublishSlotFillAmountChangedEvent(buildingId, slot, false);
            if (fill >= MaxFillAmountPerSlot)
            {
                StartCooldownProcess(state, slot, now, config.CooldownDuration);
                // Must follow the cooldown start and the write of ActiveSlot, because the search
                // begins after ActiveSlot and leaves that slot out.
                var next = GetNextAvailableSlotIndex(state, now);
                // The stored fill drops to 0 at once. GetFillAmount still reports 100 while the
                // cooldown runs, and the slot is empty when it ends.
                SetFillAmount(ref state, slot, 0);
                state.ActiveSlot = next;
                data.Set(state);
                locator.ItemLogic.Add(new ZoneIntData(target.ZoneType, gain));
                // The quest is told the plain target amount, without the boost.
                locator.Quests.ActionPerformed(
                    ZoneTypeNames.Key.QuestActionConvertItem,
                    type,
                    locator.LocationLogic.CurrentStage,
                    buildingId,
                    target.Value
                );
                current = next;
            }
            else
            {
                current = slot;
            }
            // The full 100 is subtracted even from a partly filled slot: a remainder of 90 becomes
            // -10 and ends the walk. An exact 100 becomes 0 and ends it too, with the next free
            // slot, if there is one, already active.
            total -= MaxFillAmountPerSlot;
            if (total < 1)
            {
                return;
            }
        }
        // Every slot now cools and none is active, so no overhead can have been waiting: it is replaced.
        state.OverheadAmount = total;
        state.ActiveSlot = current;
        data.Set(state);
    }

    /// <summary>
    /// Refuses a slot that is not cooling, so that nothing is paid for a cooldown that is over.
    /// </summary>
    public void SkipCooldown(EntityId buildingId, int slotIndex)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var state = data.Get(buildingId);
        if (!IsSlotOnCooldown(state, slotIndex, now))
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Conversion slot {0} of building {1} cannot be skipped because is already finished",
                    slotIndex,
                    locator.ZoneTypeLogic.Get(buildingId)
                )
            );
        }
        var process = GetSlotProcessId(state, slotIndex);
        // The payment is given the process, so it comes while that is still running; if it throws,
        // the cooldown stays as it was.
        locator.HardCurrencyLogic.PayWithHardCurrency(ZoneTypeNames.Key.ConstructionTime, process);
        locator.ProcessLogic.Skip(process);
    }

    /// <summary>
    /// Moves the whole overhead into the slot. With no overhead waiting it only makes the slot
    /// active, which is enough for ConvertItem to work again.
    /// </summary>
    public void ApplyOverheadToSlot(EntityId buildingId, int slotIndex)
    {
        var now = locator.GetCurrentActionExecutionTime();
        if (slotIndex is < 0 or >= MaxSlotAmount)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Conversion slot {0} does not exist",
                    slotIndex
                )
            );
        }
        // A cooling slot reads as 100 here, so it is refused just like a partly filled one.
        if (GetFillAmount(buildingId, slotIndex, now) >= 1)
        {
            throw new ZoneSimulationException("Cannot apply overhead to non empty slot");
        }
        var state = data.Get(buildingId);
        SetFillAmount(ref state, slotIndex, state.OverheadAmount);
        state.OverheadAmount = 0;
        state.ActiveSlot = slotIndex;
        data.Set(state);
        PublishSlotFillAmountChangedEvent(buildingId, slotIndex, true);
    }

    public ZoneConversionBuildingConfig GetConversionBuildingConfig(ZoneTypeNames.Key zoneType) =>
        locator.GameDesign.ConversionBuildings.Get(zoneType);

    public ZoneIntData GetConversionConfig(
        ZoneConversionBuildingConfig config,
        ZoneTypeNames.Key conversionItem
    ) => config.SourceResources?.Find(s => s.ZoneType == conversionItem) ?? default;

    /// <summary>
    /// Cooling slots count as full, and waiting overhead is not subtracted: one slot cooling, one
    /// at 40 and one empty give 300 - 100 - 40 = 160.
    /// </summary>
    public int GetMaxFillSpace(EntityId buildingId, DateTime executionTime)
    {
        var space = MaxSlotAmount * MaxFillAmountPerSlot;
        for (var slot = 0; slot < MaxSlotAmount; slot++)
        {
            space -= GetFillAmount(buildingId, slot, executionTime);
        }
        return space;
    }

    public int GetFillAmount(EntityId building, int slotIndex, DateTime executionTime)
    {
        var state = data.Get(building);
        return IsSlotOnCooldown(state, slotIndex, executionTime)
            ? MaxFillAmountPerSlot
            : FillAmount(state, slotIndex);
    }

    public bool IsSlotOnCooldown(EntityId buildingId, int slotIndex, DateTime executionTime) =>
        IsSlotOnCooldown(data.Get(buildingId), slotIndex, executionTime);

    public TimeSpan GetRemainingSlotCooldownTime(
        EntityId buildingId,
        int slotIndex,
        DateTime executionTime
    ) =>
        locator.ProcessLogic.GetTimeUntilProcessFinished(
            GetSlotProcess(buildingId, slotIndex),
            executionTime
        );

    /// <summary>
    /// An index outside 0 to 2 gives ProcessId.Invalid rather than an error.
    /// </summary>
    public ProcessId GetSlotProcess(EntityId buildingId, int slotIndex) =>
        GetSlotProcessId(data.Get(buildingId), slotIndex);

    /// <summary>
    /// InvalidSlotId while no slot is active, so test the result before using it as an index.
    /// </summary>
    public int GetActiveSlotIndex(EntityId buildingId) => data.Get(buildingId).ActiveSlot;

    private bool IsSlotOnCooldown(
        ZoneConversionBuildingState state,
        int slotIndex,
        DateTime time
    ) => locator.ProcessLogic.IsRunning(GetSlotProcessId(state, slotIndex), time);

    /// <summary>
    /// Slot indexes count from 0 but the record's fields from 1, so index 0 is Slot1.
    /// </summary>
    private static ProcessId GetSlotProcessId(ZoneConversionBuildingState state, int slotIndex) =>
        slotIndex switch
        {
            0 => state.Slot1CooldownProcess,
            1 => state.Slot2CooldownProcess,
            2 => state.Slot3CooldownProcess,
            _ => ProcessId.Invalid,
        };

    private static int FillAmount(ZoneConversionBuildingState state, int slotIndex) =>
        slotIndex switch
        {
            0 => state.Slot1FillAmount,
            1 => state.Slot2FillAmount,
            2 => state.Slot3FillAmount,
            _ => 0,
        };

    /// <summary>
    /// Writes into the caller's variable through the ref; the caller must still store it with
    /// data.Set. An index outside 0 to 2 changes nothing.
    /// </summary>
    private static void SetFillAmount(
        ref ZoneConversionBuildingState state,
        int slotIndex,
        int value
    )
    {
        switch (slotIndex)
        {
            case 0:
                state.Slot1FillAmount = value;
                break;
            case 1:
                state.Slot2FillAmount = value;
                break;
            case 2:
                state.Slot3FillAmount = value;
                break;
        }
    }

    /// <summary>
    /// The duration is in whole seconds. A slot without a valid process starts no cooldown.
    /// </summary>
    private void StartCooldownProcess(
        ZoneConversionBuildingState state,
        int slotIndex,
        DateTime executionTime,
        int cooldownDuration
    )
    {
        var process = GetSlotProcessId(state, slotIndex);
        if (process.IsValid)
        {
            locator.ProcessLogic.Start(
                process,
                executionTime,
                ProductionRules.Seconds(cooldownDuration)
            );
        }
    }

    /// <summary>The next slot after the active one that is not cooling, read from the stored record.</summary>
    private int GetNextAvailableSlotIndex(ZoneConversionBuildingState state, DateTime time)
    {
        // Two steps cover the other slots: from slot 2 it tries 0, then 1.
        for (var step = 1; step < MaxSlotAmount; step++)
        {
            var slot = (state.ActiveSlot + step) % MaxSlotAmount;
            if (!IsSlotOnCooldown(state.EntityId, slot, time))
            {
                return slot;
            }
        }
        return InvalidSlotId;
    }

    /// <summary>
    /// The flag is true for a fill from ApplyOverheadToSlot and false for one from ConvertItem.
    /// </summary>
    private void PublishSlotFillAmountChangedEvent(
        EntityId buildingId,
        int slotIndex,
        bool isOverhead
    ) =>
        locator.MessageHub.Publish(
            new ZoneConversionBuildingSlotFilledEvent(buildingId, slotIndex, isOverhead)
        );
}
