using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>The figures of a zone the bot weighs an action by, read the same way from the game and from a rehearsal.</summary>
internal sealed record Reading(
    int Completed,
    int Unconfirmed,
    IReadOnlyDictionary<EntityId, int> Goals,
    IReadOnlyDictionary<Key, int> Items,
    IReadOnlyDictionary<Key, int> Held,
    IReadOnlyDictionary<Key, int> Buildings,
    int Steps,
    int Xp,
    int Gems,
    int Coins,
    int Scarce,
    int Energy,
    int Stored,
    int Coming,
    int ClearingLeft,
    int TradeLeft
)
{
    // What each kind of progress is worth against another; a finished quest outweighs all else.
    private const double QuestWorth = 10_000;
    private const double LevelConfirmWorth = 3_000;
    private const double GoalWorth = 1_000;
    private const double BuildingWorth = 500;
    private const double StepWorth = 150;
    private const double XpWorth = 0.5;
    private const double StoredWorth = 0.2;
    private const double ComingWorth = 0.3;
    private const double ClearingWorth = 0.3;

    // A unit handed to a trader the aims want is worth more than the unit itself, or it would never be handed over.
    private const double TradeWorth = 150;
    private const double EnergyCost = 0.05;
    private const double GemCost = 1_000;
    private const double HeldShare = 0.1;
    private const double CoinWorth = 0.05;

    // Goods nothing makes come only from what the island has to clear, and that runs out; spent on no aim, a
    // later quest may lack them for good.
    private const double ScarceCost = 5;

    public static Reading Of(
        Aims aims,
        ZonePlayerConfig design,
        IZonePlayerInfo zone,
        IZoneStageDataProvider stage,
        ZoneStateContainer state,
        DateTime now,
        IReadOnlyCollection<EntityId> clearing
    )
    {
        var stock = new Stock(design, zone, state, now);
        var quests = zone.QuestsInfo;
        return new Reading(
            quests.GetCompletedQuests().Count,
            zone.LevelXp.UnconfirmedLevelUps.Count,
            aims.Goals.ToDictionary(
                goal => goal.Id,
                // A quest handed in has let go of its counters; its goals are met.
                goal =>
                    quests.IsQuestCompleted(goal.Quest)
                        ? goal.Target
                        : Math.Min(goal.Target, quests.GetCurrentGoalValue(goal.Id))
            ),
            aims.Items.ToDictionary(
                item => item.Key,
                item => Math.Min(item.Value.Need, stock.Have(item.Key))
            ),
            aims.Items.ToDictionary(
                item => item.Key,
                item => Math.Min(item.Value.Need, stock.Held(item.Key))
            ),
            aims.Buildings.ToDictionary(
                building => building.Key,
                building =>
                    Math.Min(building.Value, stage.ZoneType.GetAllExisting(building.Key).Count)
            ),
            state
                .Stages.SelectMany(s => s.Constructions)
                .Where(c => aims.Buildings.ContainsKey(stage.ZoneType.Get(c.EntityId)))
                .Sum(c => c.CurrentConstructionStep),
            zone.LevelXp.GetCompleteXp(),
            zone.HardCurrency.GetAmount(),
            zone.SoftCurrency.GetAmount(),
            // Spent on what the aims want, a scarce good is spent well.
            stock.Scarce(aims.Items.Keys),
            zone.Energy.GetCurrentEnergy(now),
            stock.Stored,
            stock.ComingAll,
            clearing.Where(stage.ZoneType.Exists).Sum(zone.Energy.GetRemainingEnergyInvestment),
            state
                .Stages.SelectMany(s => s.ZoneTypeData)
                .Where(o => aims.Traders.Contains(o.ZoneType) && stage.ZoneType.Exists(o.EntityId))
                .Sum(o =>
                    (stage.Trader.GetRemainingRequests(o.EntityId).Requests ?? []).Sum(r =>
                        r.RequestedItem.Value
                    )
                )
        );
    }

    /// <summary>What going from this reading to <paramref name="after"/> is worth towards the aims.</summary>
    public double GainTo(Reading after, Aims aims)
    {
        var gain = QuestWorth * (after.Completed - Completed);
        // A level reached waits for its confirmation; reaching it is no loss.
        gain += LevelConfirmWorth * Math.Max(0, Unconfirmed - after.Unconfirmed);
        foreach (var goal in aims.Goals)
            gain +=
                GoalWorth
                * (after.Goals.GetValueOrDefault(goal.Id) - Goals.GetValueOrDefault(goal.Id))
                / Math.Max(1, goal.Target);
        foreach (var (item, want) in aims.Items)
            gain +=
                want.Worth * (after.Items.GetValueOrDefault(item) - Items.GetValueOrDefault(item));
        // A wanted good in hand is worth a little more than one still growing: it can be used.
        foreach (var (item, want) in aims.Items)
            gain +=
                HeldShare
                * want.Worth
                * (after.Held.GetValueOrDefault(item) - Held.GetValueOrDefault(item));
        foreach (var building in aims.Buildings.Keys)
            gain +=
                BuildingWorth
                * (
                    after.Buildings.GetValueOrDefault(building)
                    - Buildings.GetValueOrDefault(building)
                );
        gain += StepWorth * (after.Steps - Steps);
        gain += XpWorth * (after.Xp - Xp);
        gain += StoredWorth * Math.Max(0, after.Stored - Stored);
        gain += ComingWorth * Math.Max(0, after.Coming - Coming);
        gain += CoinWorth * (after.Coins - Coins);
        gain -= ScarceCost * Math.Max(0, Scarce - after.Scarce);
        gain += ClearingWorth * (ClearingLeft - after.ClearingLeft);
        gain += TradeWorth * (TradeLeft - after.TradeLeft);
        gain -= EnergyCost * Math.Max(0, Energy - after.Energy);
        gain -= GemCost * Math.Max(0, Gems - after.Gems);
        return gain;
    }
}
