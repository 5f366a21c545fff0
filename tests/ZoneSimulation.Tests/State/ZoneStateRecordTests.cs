/*
 * Checks rules that the zone's records keep themselves: a loot event rejects amounts below one,
 * some records write their own text, and orders compare their lists by reference. Each test builds
 * records directly, without a simulation.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Tests.State;

public sealed class ZoneStateRecordTests
{
    /// <summary>
    /// The id lies above int.MaxValue on purpose. The trader's text shows it as a signed number:
    /// 0x80000003 is 2147483651, and less 2^32 that is -2147483645.
    /// </summary>
    private static readonly EntityId Trader = new(0x8000_0003u);

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void Loot_below_one_is_refused_with_the_amount_named(int amount)
    {
        // The constructor itself throws, so no event with such an amount can be made this way; the
        // message repeats the amount as it was passed in.
        var error = Assert.Throws<ZoneSimulationException>(() =>
            new ZoneLootCollectedEvent(Trader, ZoneTypeNames.Key.Energy, amount)
        );

        Assert.Equal(
            $"Amount loot is not allowed to be set to {amount} for ZoneLootCollectedEvent",
            error.Message
        );
    }

    [Fact]
    public void Loot_of_one_is_announced()
    {
        var loot = new ZoneLootCollectedEvent(Trader, ZoneTypeNames.Key.Energy, 1);

        Assert.Equal(
            (Trader, ZoneTypeNames.Key.Energy, 1),
            (loot.EntityId, loot.Loot, loot.AmountLoot)
        );
    }

    /// <summary>
    /// Each row pairs a record with its exact text, spaces and brackets included. Sold items are
    /// joined by a comma without a space, and the boat's text leaves its entity out.
    /// </summary>
    public static TheoryData<object, string> TextForms =>
        new()
        {
            {
                new ZoneTraderState
                {
                    TraderId = Trader,
                    IsSoldOut = true,
                    SoldItems =
                    [
                        new(ZoneTypeNames.Key.Coupon, 2),
                        new(ZoneTypeNames.Key.Whistle, 1),
                    ],
                },
                "[ZoneTraderState] EntityId: -2147483645, SoldOut: True, SoldItems: [ZoneIntData] 2 Coupon,[ZoneIntData] 1 Whistle"
            },
            {
                new ZoneProductionState
                {
                    EntityId = new EntityId(7),
                    ProcessId = new ProcessId(9),
                    ProducedType = ZoneTypeNames.Key.AppleJuice,
                },
                "ProductionState [EntityId: EntityId: 7, ProcessId: ProcessId: 9, ProducedGood: AppleJuice"
            },
            {
                new ZoneBoatState { Entity = new EntityId(3) },
                "BoatState"
            },
        };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void Records_with_a_text_form_of_their_own_write_it(object record, string text)
    {
        Assert.Equal(text, record.ToString());
    }

    [Fact]
    public void Orders_are_equal_only_when_they_hold_the_same_lists()
    {
        List<ZoneIntData> stacks = [new(ZoneTypeNames.Key.AppleJuice, 3)];
        List<ZoneIntData> reward = [new(ZoneTypeNames.Key.SoftCurrency, 40)];
        var order = new ZoneOrderConfigData(
            new EntityId(11),
            stacks,
            reward,
            ZoneOrderType.Scriptable,
            ZoneTypeNames.Key.BakeryNPC,
            true,
            1,
            2
        );

        // An empty with expression copies the list references, so both orders hold the same list
        // objects and are equal.
        Assert.Equal(order, order with { });
        // The new list has the same elements but is another object. List has no value equality, so
        // the record's comparison fails; orders with equal contents still differ when their lists
        // were built separately.
        Assert.NotEqual(order, order with { Stacks = [.. stacks] });
        Assert.NotEqual(order, order with { OrderUnlockLevel = 3 });
    }
}
