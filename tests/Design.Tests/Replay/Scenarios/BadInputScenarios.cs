/*
 * Feeds zero, negative and huge amounts to the actions that carry an amount in this table, and
 * expects a refusal with a message. Cross builds the rows from action names and amounts, and Make
 * turns each row into an action on a prepared zone. A separate case covers two losses whose sum is
 * too large for an int.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Friendship;
using Brindor.ZoneSimulation.Actions.Trader;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>Amounts no player can mean are refused with a reason, whatever good or action they come with.</summary>
public sealed class BadInputScenarios
{
    /// <summary>
    /// Eight actions by five amounts, less the two exceptions, give 38 rows. The names are the keys
    /// that Make switches on.
    /// </summary>
    public static TheoryData<string, int> Amounts { get; } =
        Cross(
            ["spend", "buy", "sell", "gift", "convert", "trade", "invest", "battle losses"],
            [0, -1, -250, int.MinValue, int.MaxValue],
            // Spending or converting nothing does nothing, and is accepted like any other action.
            except: [("spend", 0), ("convert", 0)]
        );

    [Theory]
    [MemberData(nameof(Amounts))]
    public void An_amount_of_nothing_less_than_nothing_or_beyond_all_stock_is_refused(
        string action,
        int amount
    )
    {
        // The goods given here are those the sell, gift, convert and trade rows name. With five of
        // each in stock, a refusal cannot come merely from holding none.
        var zone = new Scenario();
        zone.OpenPasture();
        zone.Give(Key.FriendshipFeature, 1);
        zone.Give(Key.Honey, 5);
        zone.Give(Key.Wheat, 5);
        zone.Give(Key.Bread, 5);

        var refusal = zone.Refused(Make(action, amount));

        Assert.False(string.IsNullOrWhiteSpace(refusal.Message));
    }

    [Fact]
    public void Losses_of_one_squad_that_add_up_beyond_any_amount_are_refused()
    {
        var zone = new Scenario();
        // Two such losses add up to 4294967294, which wraps to -2 in unchecked int arithmetic and
        // could pass for a small number. A single loss of this size is already a row of the table
        // above.
        ZoneBattleSquadCasualty Loss() => new(1, Key.BAC_PL_Swordsmen, int.MaxValue);

        zone.Refused(
            new ZoneBattleResultAction
            {
                Id = ShippedIds.Encounter,
                BattleState = BattleState.Lost,
                EnemyCasualties = [],
                PlayerCasualties = [Loss(), Loss()],
            }
        );
    }

    /// <summary>
    /// The last arm takes every name not listed, including "battle losses", so a new name in
    /// Amounts needs its own arm or it would test battle losses again.
    /// </summary>
    private static IZoneAction Make(string action, int amount) =>
        action switch
        {
            "spend" => new ZoneSpendPremiumAction { PremiumAmount = amount },
            "buy" => new ZoneBuyItemAction { Item = new(Key.Wheat, amount) },
            "sell" => new ZoneMarketSellItemsAction { Items = new(Key.Wheat, amount) },
            "gift" => new ZoneFriendshipGiveGiftAction
            {
                GiftType = Key.Honey,
                NpcType = Key.BakeryNPC,
                Amount = amount,
            },
            "convert" => new ZoneConversionBuildingConvertItemAction
            {
                BuildingId = ShippedIds.WishingWell,
                ItemType = Key.Wheat,
                Amount = amount,
            },
            "trade" => new ZoneSellRequestedItemToTraderAction
            {
                TraderId = ShippedIds.Peddler,
                Item = new(Key.Bread, amount),
            },
            "invest" => new ZoneInvestEnergyAction
            {
                Id = ShippedIds.FirstTree,
                energyInvestment = amount,
            },
            _ => new ZoneBattleResultAction
            {
                Id = ShippedIds.Encounter,
                BattleState = BattleState.Lost,
                EnemyCasualties = [],
                PlayerCasualties = [new ZoneBattleSquadCasualty(1, Key.BAC_PL_Swordsmen, amount)],
            },
        };

    private static TheoryData<string, int> Cross(
        string[] actions,
        int[] amounts,
        (string Action, int Amount)[] except
    )
    {
        var data = new TheoryData<string, int>();
        foreach (var action in actions)
        {
            foreach (var amount in amounts)
            {
                // Tuples compare by value, so an exception drops exactly one pair of action and
                // amount.
                if (!except.Contains((action, amount)))
                    data.Add(action, amount);
            }
        }
        return data;
    }
}
