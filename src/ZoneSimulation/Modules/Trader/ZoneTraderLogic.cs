/*
 * Tracks what each trader has been sold and derives from it what the trader still wants.
 * GetRemainingRequests subtracts the sold amounts from the design, and both selling and completing
 * rely on its result. Sell checks the whole trade first, then exchanges the goods and lets
 * RecordSale add to the trader's record. Complete pays the final reward once all the remainders
 * are zero and sets IsSoldOut, which blocks a second payment.
 */
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Trader;

/// <summary>Travelling traders: goods sold in portions for per-item rewards, and a completion reward paid once.</summary>
public sealed class ZoneTraderLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneTraderState, EntityId, EntityId> state
) : IZoneTraderLogic
{
    /// <summary>
    /// A trader has no record until its first sale. The record keeps one running total per item
    /// type, and IsSoldOut means that the completion reward has been paid.
    /// </summary>
    private readonly IZoneCompositeListWriteAccess<ZoneTraderState, EntityId, EntityId> _state =
        state;
    private readonly IZoneLocator _locator = locator;

    public ZoneTraderConfig GetRemainingRequests(EntityId traderId)
    {
        // The design is found by the trader's type but the record by its entity id, so two traders
        // of one type are counted apart.
        var type = _locator.ZoneTypeLogic.Get(traderId);
        var config = _locator.GameDesign.TraderConfig.Get(type);
        var record = _state.TryGet(traderId);
        var requests = new List<TraderRequest>(config.Requests.Count);
        foreach (var request in config.Requests)
        {
            var sold = record is { } held ? SoldAmount(held, request.RequestedItem.ZoneType) : 0;
            // With 10 requested and 4 sold the copy asks for 6. New requests are built so that the
            // shared design keeps its full amounts; a filled request stays in the list with 0.
            requests.Add(
                new TraderRequest
                {
                    RequestedItem = new ZoneIntData(
                        request.RequestedItem.ZoneType,
                        request.RequestedItem.Value - sold
                    ),
                    RewardsPerItem = request.RewardsPerItem,
                }
            );
        }
        return new ZoneTraderConfig
        {
            TraderName = type,
            Requests = requests,
            CompletionRewards = config.CompletionRewards,
        };
    }

    /// <summary>
    /// A trader without requests passes too, since the test holds for an empty list. Whether the
    /// reward has already been paid is not part of this answer; Complete checks that itself.
    /// </summary>
    public bool CanCollectCompletionRewards(EntityId traderId) =>
        GetRemainingRequests(traderId).Requests.TrueForAll(r => r.RequestedItem.Value == 0);

    public void Sell(EntityId traderId, ZoneIntData itemAmount)
    {
        var remaining = GetRemainingRequests(traderId);
        var request = remaining.Requests.Find(r => r.RequestedItem.ZoneType == itemAmount.ZoneType);
        if (itemAmount.Value < 1)
        {
            throw new ZoneSimulationException(
                $"Can not sell {itemAmount}: the amount must be 1 or more"
            );
        }
        if (!_locator.ItemLogic.CanDeduct(itemAmount, useHardCurrency: false).HasEnough)
        {
            throw new ZoneSimulationException($"Can not sell {itemAmount}: not enough available");
        }
        // A remainder of 0 means that this item has already been sold in full.
        if (request.RequestedItem.Value == 0)
        {
            throw new ZoneSimulationException(
                $"Can not sell {itemAmount} as trader doesn't request it"
            );
        }
        // More than is still asked for would leave a negative remainder that never lets the trader complete.
        if (itemAmount.Value > request.RequestedItem.Value)
        {
            throw new ZoneSimulationException(
                $"Can not sell {itemAmount}: the trader asks for 1 to {request.RequestedItem.Value}"
            );
        }
        // Missing rewards are treated as an empty list, so such an item can be sold for nothing in
        // return.
        var received = new List<ZoneIntData>(request.RewardsPerItem?.Count ?? 0);
        foreach (var entry in request.RewardsPerItem ?? [])
        {
            // Multiplied as long so that the range check sees the true product. A reward of 3 for
            // 4 items gives 12, while 50,000 times 50,000 is 2,500,000,000, which is past the int
            // range and is refused instead of wrapping.
            var amount = (long)entry.Value * itemAmount.Value;
            if (amount is < 1 or > int.MaxValue)
            {
                throw new ZoneSimulationException(
                    $"Can not sell {itemAmount}: the reward {entry} per item gives {amount}"
                );
            }
            received.Add(new ZoneIntData(entry.ZoneType, (int)amount));
        }
        // The first sale files the record under the trader's stage; look it up before anything changes.
        var existing = _state.TryGet(traderId);
        // The invalid id is only a filler: RecordSale uses the stage just when it has to add a new
        // record.
        var stage = existing is null
            ? _locator.LocationLogic.GetLocationData(traderId).StageId
            : EntityId.Invalid;
        // The first change of the sale. The rewards were worked out in full above, so a bad reward
        // row can not leave the goods taken and only part of the payment made.
        _locator.ItemLogic.Deduct(itemAmount, useHardCurrency: false);
        foreach (var reward in received)
        {
            _locator.ItemLogic.Add(reward);
        }
        _locator.MessageHub.Publish(new ZoneTradeMadeEvent(traderId, received, itemAmount));
        // The sale is counted last, so anything that asks for the remaining requests while the
        // goods are exchanged still gets the amounts from before it.
        RecordSale(traderId, itemAmount, stage);
    }

    public void Complete(EntityId traderId)
    {
        var record = _state.Get(traderId);
        var remaining = GetRemainingRequests(traderId);
        if (!CanCollectCompletionRewards(traderId))
        {
            throw new ZoneSimulationException(
                $"Can not complete trader {traderId}. It has remaining requests"
            );
        }
        // The remainders stay at 0 after completion, so the check above would pass again; this
        // flag alone keeps the reward from being paid twice.
        if (record.IsSoldOut)
        {
            throw new ZoneSimulationException(
                $"Can not complete trader {traderId}. It has already been completed."
            );
        }
        foreach (var reward in remaining.CompletionRewards ?? [])
        {
            _locator.ItemLogic.Add(reward);
        }
        // Read again: the rewards may have changed what this trader's stage holds.
        var done = _state.Get(traderId);
        done.IsSoldOut = true;
        _state.Set(done);
    }

    private static int SoldAmount(ZoneTraderState record, Catalogue.ZoneTypeNames.Key type)
    {
        // The first match is the whole amount, because RecordSale keeps a single entry per type.
        // No list or no entry means nothing sold yet.
        foreach (var sold in record.SoldItems ?? [])
        {
            if (sold.ZoneType == type)
            {
                return sold.Value;
            }
        }
        return 0;
    }

    private void RecordSale(EntityId traderId, ZoneIntData itemAmount, EntityId stage)
    {
        if (_state.TryGet(traderId) is { } record)
        {
            /// <summary>
            /// Later portions are folded into one entry: after 4 sold, another 3 removes the entry
            /// of 4 and appends one of 7, so the order of the list can change. Sell limits each
            /// portion to the remainder, which keeps the total within the requested amount.
            /// </summary>
            var index = record.SoldItems.FindIndex(s => s.ZoneType == itemAmount.ZoneType);
            var total = index < 0 ? 0 : record.SoldItems[index].Value;
            if (index >= 0)
            {
                record.SoldItems.RemoveAt(index);
            }
            record.SoldItems.Add(new ZoneIntData(itemAmount.ZoneType, total + itemAmount.Value));
            return;
        }
        // First sale of this trader: the portion just sold becomes the opening total, and the
        // record is filed under the stage that Sell looked up.
        _state.Add(
            new ZoneTraderState
            {
                TraderId = traderId,
                SoldItems = [itemAmount],
                IsSoldOut = false,
            },
            stage
        );
    }
}
