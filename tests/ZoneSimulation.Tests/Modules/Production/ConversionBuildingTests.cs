/*
 * Pins a building that turns scrap into gears through three slots. Converted scrap becomes points
 * that fill the active slot and then the following ones; a full slot pays its gears and cools
 * down, and points that find no slot are kept as overhead. The constructor places the mill with
 * three idle cooldown processes and 100 scrap, `Convert` sends the action at a given second, and
 * `Mills` reads the outcome. Refused calls are checked against a snapshot taken before them.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

public sealed class ConversionBuildingTests
{
    private const Key Mill = (Key)7301;
    private const Key Scrap = (Key)7302;
    private const Key Gear = (Key)7303;

    private readonly ProductionZone _zone = new(
        new ZonePlayerConfig
        {
            ConversionBuildings =
            [
                new ZoneConversionBuildingConfig
                {
                    // Ten scrap fill one slot of 100 points, so each scrap is worth 10 points, and
                    // a full slot pays 2 gears before any boost.
                    ZoneType = Mill,
                    CooldownDuration = 60,
                    TargetResource = new ZoneIntData(Gear, 2),
                    SourceResources = [new ZoneIntData(Scrap, 10)],
                },
            ],
        }
    );

    private readonly EntityId _mill;

    public ConversionBuildingTests()
    {
        _mill = _zone.Place(Mill, 50);
        var slots = new ProcessId[3];
        for (var i = 0; i < slots.Length; i++)
        {
            // Each slot has its own process for its cooldown. None has been started, so no slot is
            // cooling at the outset.
            slots[i] = new ProcessId((uint)(600 + i));
            _zone.Views.Processes.Add(
                new ZoneProcessState { ProcessId = slots[i], EntityId = _mill },
                ProductionZone.StageId
            );
        }
        // The active slot is 1 rather than 0, which makes the tests show the order 1, 2, 0 and the
        // wrap at the end.
        _zone.Views.ConversionBuildings.Add(
            new ZoneConversionBuildingState
            {
                EntityId = _mill,
                Slot1CooldownProcess = slots[0],
                Slot2CooldownProcess = slots[1],
                Slot3CooldownProcess = slots[2],
                ActiveSlot = 1,
            },
            ProductionZone.StageId
        );
        _zone.Items[Scrap] = 100;
    }

    private IZoneConversionBuildingDataProvider Mills => _zone.Simulation.ConversionBuildings;

    /// <summary>
    /// 25 scrap are 250 points: slots 1 and 2 take 100 each and pay 2 gears each, and slot 0 keeps
    /// the last 50 and becomes active.
    /// </summary>
    [Fact]
    public void Points_fill_the_slots_from_the_active_one_and_full_slots_pay_and_cool()
    {
        Convert(25, 0);

        Assert.Equal(75, _zone.Items[Scrap]);
        Assert.Equal(4, _zone.Items[Gear]);
        // The event is published for the partly filled slot 0 as well, not just for full slots.
        Assert.Equal(
            [1, 2, 0],
            _zone
                .Hub.Published.OfType<ZoneConversionBuildingSlotFilledEvent>()
                .Select(e => e.SlotIndex)
        );
        Assert.Equal(0, Mills.GetActiveSlotIndex(_mill));
        Assert.Equal(50, Mills.GetFillAmount(_mill, 0, ProductionZone.At(0)));
        // Slots 1 and 2 are cooling and offer no room, so only the open half of slot 0 counts.
        Assert.Equal(50, Mills.GetMaxFillSpace(_mill, ProductionZone.At(0)));
        Assert.True(Mills.IsSlotOnCooldown(_mill, 1, ProductionZone.At(59)));
        // The cooldown ends exactly at 60, in line with a process being finished at its end time.
        Assert.False(Mills.IsSlotOnCooldown(_mill, 1, ProductionZone.At(60)));
        Assert.Equal(
            [
                "ActionPerformed(QuestActionConvertItem, 7301, EntityId: 900, EntityId: 50, 2)",
                "ActionPerformed(QuestActionConvertItem, 7301, EntityId: 900, EntityId: 50, 2)",
            ],
            _zone.Calls
        );
    }

    /// <summary>
    /// 35 scrap are 350 points; the three slots take 300 and the remaining 50 become the overhead,
    /// which leaves no slot active.
    /// </summary>
    [Fact]
    public void Points_that_find_no_slot_become_the_overhead_and_can_be_placed_later()
    {
        Convert(35, 0);
        Assert.Equal(50, _zone.Views.ConversionBuildings.Get(_mill).OverheadAmount);
        Assert.Equal(ZoneConversionBuildingLogic.InvalidSlotId, Mills.GetActiveSlotIndex(_mill));
        var noSlot = Assert.Throws<ZoneSimulationException>(() => Convert(1, 0));
        Assert.Equal(
            "conversion building of type 7301 has no available conversion slots",
            noSlot.Message
        );

        // The cooldowns are over at 60, yet converting is still refused, now with another message.
        // Placing the overhead in a chosen slot is accepted at that same second.
        Assert.Equal(
            "No free slots available",
            Assert.Throws<ZoneSimulationException>(() => Convert(1, 60)).Message
        );
        _zone.Simulation.ExecuteZoneAction(
            new ZoneConversionBuildingApplyOverheadToSlotAction
            {
                BuildingId = _mill,
                SlotIndex = 2,
                ExecutionTime = ProductionZone.At(60),
            }
        );

        Assert.Equal(50, Mills.GetFillAmount(_mill, 2, ProductionZone.At(60)));
        Assert.Equal(0, _zone.Views.ConversionBuildings.Get(_mill).OverheadAmount);
        // The flag tells listeners that these points came from the overhead and not from newly
        // spent scrap.
        Assert.True(
            _zone
                .Hub.Published.OfType<ZoneConversionBuildingSlotFilledEvent>()
                .Last()
                .AppliedOverhead
        );
    }

    /// <summary>
    /// The sequence leaves 40 points in slot 1, then makes slot 2 active by applying an overhead of
    /// zero. The first 15 scrap fill slot 2 and put 50 in slot 0; the next 15 complete slot 0 and
    /// carry 100 on to slot 1.
    /// </summary>
    [Fact]
    public void A_following_slot_is_written_with_the_remainder_alone()
    {
        Convert(4, 0);
        _zone.Run(
            ProductionZone.At(0),
            z => z.ConversionBuildingLogic.ApplyOverheadToSlot(_mill, 2)
        );
        Convert(15, 0);
        Convert(15, 0);

        // The 40 points slot 1 held when it stopped being active do not count when the remainder reaches it.
        Assert.Equal(6, _zone.Items[Gear]);
        // Had the 40 old points been added to the 100 carried over, 40 would have been left as
        // overhead.
        Assert.Equal(0, _zone.Views.ConversionBuildings.Get(_mill).OverheadAmount);
        // By 60 all three cooldowns are over, so the room is the full 3 * 100.
        Assert.Equal(300, Mills.GetMaxFillSpace(_mill, ProductionZone.At(60)));
    }

    /// <summary>
    /// The new remainder of 50 overwrites the stored 30; the two are not summed to 80.
    /// </summary>
    [Fact]
    public void Points_past_the_slots_replace_the_overhead_of_the_record()
    {
        var state = _zone.Views.ConversionBuildings.Get(_mill);
        state.OverheadAmount = 30;
        _zone.Views.ConversionBuildings.Set(state);

        Convert(35, 0);

        Assert.Equal(50, _zone.Views.ConversionBuildings.Get(_mill).OverheadAmount);
    }

    /// <summary>
    /// Zero is a valid amount, unlike a negative one. It still publishes the filled event for slot
    /// 1, with its 30 points unchanged.
    /// </summary>
    [Fact]
    public void Converting_none_rewrites_the_active_slot_and_changes_nothing_else()
    {
        Convert(3, 0);
        // Everything but the count of published events, which the last part of the snapshot holds.
        string State() => _zone.Snapshot()[.._zone.Snapshot().LastIndexOf('|')];
        var before = State();

        Convert(0, 0);

        Assert.Equal(before, State());
        Assert.Equal(
            [1, 1],
            _zone
                .Hub.Published.OfType<ZoneConversionBuildingSlotFilledEvent>()
                .Select(e => e.SlotIndex)
        );
        Assert.Equal(30, Mills.GetFillAmount(_mill, 1, ProductionZone.At(0)));
    }

    /// <summary>
    /// A row with a slot tests placing the overhead and ignores the amount; a row without one tests
    /// converting. Valid slots are 0 to 2, so -1 and 3 lie just outside.
    /// </summary>
    [Theory]
    [InlineData(-1, null, "Cannot convert a negative amount -1 of 7302")]
    [InlineData(11, null, "Not enough 7302, current Amount: 10, requested: 11")]
    [InlineData(0, -1, "Conversion slot -1 does not exist")]
    [InlineData(0, 3, "Conversion slot 3 does not exist")]
    public void Bad_amounts_and_slots_are_refused_without_a_change(
        int amount,
        int? slot,
        string message
    )
    {
        _zone.Items[Scrap] = 10;
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(
                ProductionZone.At(0),
                z =>
                {
                    if (slot is { } index)
                    {
                        z.ConversionBuildingLogic.ApplyOverheadToSlot(_mill, index);
                    }
                    else
                    {
                        z.ConversionBuildingLogic.ConvertItem(_mill, Scrap, amount);
                    }
                }
            )
        );

        Assert.Equal(message, error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    /// <summary>
    /// 150 percent turns the 2 gears into 3, while the reported action carries the configured 2.
    /// </summary>
    [Fact]
    public void A_full_slot_grants_the_boosted_amount_and_reports_the_plain_one()
    {
        _zone.AmountPercent = 150;

        Convert(10, 0);

        Assert.Equal(3, _zone.Items[Gear]);
        Assert.Equal(
            ["ActionPerformed(QuestActionConvertItem, 7301, EntityId: 900, EntityId: 50, 2)"],
            _zone.Calls
        );
    }

    [Fact]
    public void Refusals_come_in_their_order_and_change_nothing()
    {
        // Fills all three slots and leaves 50 points of overhead, so at second 10 every slot is
        // cooling.
        Convert(35, 0);
        var before = _zone.Snapshot();

        // Runs one rule at second 10, while the cooldowns last, and returns the message it was
        // refused with.
        string Refusal(Action<IZoneConversionBuildingLogic> rule) =>
            Assert
                .Throws<ZoneSimulationException>(() =>
                    _zone.Run(ProductionZone.At(10), z => rule(z.ConversionBuildingLogic))
                )
                .Message;

        // No slot is free, yet the item is named first.
        Assert.Equal("Invalid conversion item 7303", Refusal(l => l.ConvertItem(_mill, Gear, 1)));
        Assert.Equal(
            "Cannot apply overhead to non empty slot",
            Refusal(l => l.ApplyOverheadToSlot(_mill, 0))
        );
        Assert.Equal(before, _zone.Snapshot());

        // At 60 the cooldown has run out by itself, so there is nothing left to skip.
        Assert.Equal(
            "Conversion slot 2 of building 7301 cannot be skipped because is already finished",
            Assert
                .Throws<ZoneSimulationException>(() =>
                    _zone.Run(
                        ProductionZone.At(60),
                        z => z.ConversionBuildingLogic.SkipCooldown(_mill, 2)
                    )
                )
                .Message
        );
    }

    /// <summary>
    /// 0 percent of 2 gears is 0, which is refused. The snapshot shows that the 10 scrap stay with
    /// the player.
    /// </summary>
    [Fact]
    public void A_full_slot_that_would_grant_nothing_is_refused_before_the_items_are_taken()
    {
        _zone.AmountPercent = 0;
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() => Convert(10, 0));

        Assert.Equal("Trying to add amount 0 of item 7303", error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    private void Convert(int amount, int second) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneConversionBuildingConvertItemAction
            {
                BuildingId = _mill,
                ItemType = Scrap,
                Amount = amount,
                ExecutionTime = ProductionZone.At(second),
            }
        );
}
