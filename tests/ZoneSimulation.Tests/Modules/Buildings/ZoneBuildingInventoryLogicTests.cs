/*
 * Tests the building inventory, which keeps one entry per building type with two numbers: how many
 * are in store and how many were ever received as gifts. The tests change it through
 * AddToInventory, RemoveFromInventory and RemoveGift inside Run, then compare the player's entries
 * or the values read back. Refused calls must throw and leave the entries as they were.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Modules.Energy;
using static Brindor.ZoneSimulation.Tests.Modules.Energy.CollectZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Buildings;

public sealed class ZoneBuildingInventoryLogicTests
{
    private readonly CollectZone _zone = new();

    /// <summary>
    /// Starts the zone before each test case, so the tests add their entries to a running zone.
    /// </summary>
    public ZoneBuildingInventoryLogicTests() => _zone.Start();

    /// <summary>
    /// A gift raises both numbers, a plain addition only InventoryAmount, and a removal lowers only
    /// InventoryAmount. Gifts in the zone are GiftedAmount minus InventoryAmount: 2 - 1 = 1 for
    /// Bench and 0 - 1 = -1 for Cow.
    /// </summary>
    [Fact]
    public void Gifts_and_stored_buildings_are_counted_apart_and_a_bought_one_in_store_counts_below_zero()
    {
        _zone.Run(zone =>
        {
            zone.BuildingInventoryLogic.AddToInventory(new ZoneIntData(Bench, 2), asGift: true);
            zone.BuildingInventoryLogic.AddToInventory(new ZoneIntData(Cow, 1), asGift: false);
            zone.BuildingInventoryLogic.RemoveFromInventory(new ZoneIntData(Bench, 1));
        });

        Assert.Equal(
            [
                new ZoneBuildingInventoryState
                {
                    BuildingType = Bench,
                    InventoryAmount = 1,
                    GiftedAmount = 2,
                },
                new ZoneBuildingInventoryState { BuildingType = Cow, InventoryAmount = 1 },
            ],
            _zone.Player.BuildingInventory
        );
        Assert.Equal(
            1,
            _zone.Read(zone => zone.BuildingInventoryLogic.GetGiftedObjectsInZone(Bench))
        );
        Assert.Equal(
            -1,
            _zone.Read(zone => zone.BuildingInventoryLogic.GetGiftedObjectsInZone(Cow))
        );
        // A type without an entry reads as zero instead of failing.
        Assert.Equal(0, _zone.Read(zone => zone.BuildingInventoryLogic.GetInventoryAmount(Mill)));
    }

    /// <summary>
    /// Requesting 0 from an empty store is not more than is available, yet it is refused with the
    /// same message, so a positive amount is a rule of its own.
    /// </summary>
    [Theory]
    [InlineData(
        1,
        "Cannot remove building of type: Coupon from inventory, because you don´t have enough: Available: 0, Requested: 1"
    )]
    [InlineData(
        0,
        "Cannot remove building of type: Coupon from inventory, because you don´t have enough: Available: 0, Requested: 0"
    )]
    public void Taking_out_more_than_is_stored_or_nothing_is_refused(int amount, string message)
    {
        // The entry exists with amount 0, so the refusal comes from the amount and not from a
        // missing entry.
        _zone.Player.BuildingInventory.Add(new ZoneBuildingInventoryState { BuildingType = Bench });
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone =>
                zone.BuildingInventoryLogic.RemoveFromInventory(new ZoneIntData(Bench, amount))
            )
        );

        Assert.Equal(message, error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Storing_no_or_a_negative_number_of_buildings_is_refused(int amount)
    {
        Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone =>
                zone.BuildingInventoryLogic.AddToInventory(
                    new ZoneIntData(Bench, amount),
                    asGift: true
                )
            )
        );

        // A refused amount must not leave an empty entry behind.
        Assert.Empty(_zone.Player.BuildingInventory);
    }

    /// <summary>
    /// No gift was ever added, so a type without an entry counts as zero here and the counter
    /// cannot go negative.
    /// </summary>
    [Fact]
    public void A_gift_counter_at_zero_cannot_be_lowered()
    {
        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone => zone.BuildingInventoryLogic.RemoveGift(Bench))
        );

        Assert.Equal(
            "Cannot decrement gift counter, because it´s already zero for: Coupon",
            error.Message
        );
    }

    [Theory]
    [InlineData(ZoneArchetype.Decoration, true)]
    [InlineData(ZoneArchetype.Animals, true)]
    [InlineData(ZoneArchetype.ProductionBuilding, true)]
    [InlineData(ZoneArchetype.WorkersBuilding, false)]
    [InlineData(ZoneArchetype.ResourceFactoryType, false)]
    public void Only_placeable_kinds_are_kept_in_the_inventory(
        ZoneArchetype archetype,
        bool kept
    ) =>
        Assert.Equal(
            kept,
            _zone.Read(zone => zone.BuildingInventoryLogic.IsBuildingInventoryArchetype(archetype))
        );
}
