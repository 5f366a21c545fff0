using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>How much of an item the bot wants at hand or on its way, and what one more is worth to it.</summary>
internal sealed record Want(int Need, double Worth);

/// <summary>
/// What the open goals ask for, worked back through the design: goods (and the goods they are made of), buildings,
/// things to clear, places to go. A goal no legal action can serve is named, so that the bot can say so.
/// </summary>
internal sealed class Aims
{
    // What one unit of a good a goal asks for is worth; a good it is made of is worth a share of it.
    private const double GoalWorth = 100;
    private const double IngredientShare = 0.8;
    private const int Depth = 6;

    // An order's goods are worth less than its experience, so that the bot delivers what it made.
    private const double OrderWorth = 1;

    private readonly ZonePlayerConfig _design;
    private readonly IZonePlayerInfo _zone;
    private readonly IZoneStageDataProvider _stage;
    private readonly Stock _stock;

    public Aims(
        ZonePlayerConfig design,
        IZonePlayerInfo zone,
        IZoneStageDataProvider stage,
        Stock stock
    )
    {
        _design = design;
        _zone = zone;
        _stage = stage;
        _stock = stock;
        Goals = Goal.Open(zone);
        foreach (var goal in Goals)
            Add(goal);
        // With no goal to serve, experience is what moves the story on: the order board pays it.
        if (Goals.All(goal => UnreachableGoals.Contains(goal.Id)))
            AddOrders();
        AddTrades();
        foreach (var (item, want) in Items.ToList())
            Resolve(item, want, Depth);
    }

    /// <summary>Traders whose completion reward holds a good the aims are short of.</summary>
    public HashSet<Key> Traders { get; } = [];

    // A good only a trader's completion reward gives wants what the trader asks for.
    private void AddTrades()
    {
        foreach (
            var trader in _design.TraderConfig.Where(t =>
                (t.CompletionRewards ?? []).Any(reward =>
                    Items.TryGetValue(reward.ZoneType, out var want)
                    && _stock.Have(reward.ZoneType) < want.Need
                    && !_design.RecipeConfigs.Any(r => r.ProducedGood == reward.ZoneType)
                )
            )
        )
        {
            Traders.Add(trader.TraderName);
            foreach (var request in trader.Requests ?? [])
                WantAtLeast(request.RequestedItem.ZoneType, request.RequestedItem.Value);
        }
    }

    public IReadOnlyList<Goal> Goals { get; }

    public Dictionary<Key, Want> Items { get; } = [];

    /// <summary>Buildings wanted, by how many should stand.</summary>
    public Dictionary<Key, int> Buildings { get; } = [];

    /// <summary>Kinds of world object to clear; <see cref="ClearAnything"/> when any will do.</summary>
    public HashSet<Key> Clear { get; } = [];

    public bool ClearAnything { get; private set; }

    /// <summary>Clears whatever stands in the open, so that the fog beyond it lifts.</summary>
    public void OpenUp() => ClearAnything = true;

    /// <summary>Goods to set going in any building, for a goal that counts starts.</summary>
    public bool StartAnything { get; private set; }

    public HashSet<EntityId> Visit { get; } = [];

    /// <summary>Encounters whose battle is to be started.</summary>
    public HashSet<EntityId> Battles { get; } = [];

    public HashSet<Key> Collections { get; } = [];

    /// <summary>Converters to fill a slot of.</summary>
    public HashSet<Key> Convert { get; } = [];

    public bool OpenOrderBoard { get; private set; }

    /// <summary>A skill to learn in a friend's skill tree.</summary>
    public bool Learn { get; private set; }

    /// <summary>Something to blow up with dynamite.</summary>
    public bool Blast { get; private set; }

    public bool Orders { get; private set; }

    /// <summary>Goals that no action the game offers can serve, with why.</summary>
    public List<string> Unreachable { get; } = [];

    public HashSet<EntityId> UnreachableGoals { get; } = [];

    private void CannotServe(Goal goal, string why)
    {
        UnreachableGoals.Add(goal.Id);
        Unreachable.Add($"{goal} {why}.");
    }

    private void Add(Goal goal)
    {
        var remaining = Math.Max(1, goal.Target - _zone.QuestsInfo.GetCurrentGoalValue(goal.Id));
        switch (goal.Condition)
        {
            case ResourceCollectedCondition collect:
                WantMore(collect.Resource, remaining);
                break;
            case PlayerHasCondition has:
                WantAtLeast(has.Item, has.Amount);
                break;
            case PlayerHasBuildingCondition building:
                WantBuilding(building.Building, building.Amount);
                break;
            case ActionPerformedCondition action:
                AddAction(goal, action, remaining);
                break;
        }
    }

    private void AddAction(Goal goal, ActionPerformedCondition action, int remaining)
    {
        var item = action.Item;
        switch (action.Action)
        {
            case Key.QuestActionConvertItem
                when _design.ConversionBuildings.Any(c => item == Key.None || c.ZoneType == item):
                WantConversion(item);
                break;
            case Key.QuestActionClearItem or Key.QuestActionEnergyInvested:
                if (item == Key.None)
                    ClearAnything = true;
                else
                    Clear.Add(item);
                break;
            case Key.QuestActionProductionStarted
            or Key.QuestActionCollectItemFromProductionBuilding
            or Key.QuestActionConvertItem
            or Key.QuestActionResourceFactoryStarted:
                if (item == Key.None)
                    StartAnything = true;
                else
                    WantMore(item, remaining);
                break;
            case Key.QuestActionFeedAnimal:
                foreach (
                    var animal in _design.AnimalConfig.Where(a =>
                        item == Key.None || a.Animal == item
                    )
                )
                {
                    WantBuilding(animal.Animal, 1);
                    WantMore(animal.Feed, remaining);
                }
                break;
            case Key.QuestActionBuildingPlaced
            or Key.QuestActionBuildingCompleted
            or Key.QuestActionBuildingStepCompleted:
                if (item != Key.None)
                    WantBuilding(item, _stage.ZoneType.GetAllExisting(item).Count + remaining);
                break;
            case Key.QuestActionCollectionConsumed:
                foreach (
                    var collection in _design.CollectionConfigs.Where(c =>
                        item == Key.None || c.CollectionId == item
                    )
                )
                {
                    Collections.Add(collection.CollectionId);
                    foreach (var part in collection.RequiredResource)
                        WantAtLeast(part, 1);
                }
                break;
            case Key.QuestActionSwitchStage:
                Visit.Add(action.StageId);
                break;
            case Key.QuestActionOrderboardOpened:
                OpenOrderBoard = true;
                break;
            case Key.QuestActionCompleteOrder or Key.QuestActionFriendshipOrderAdded:
                // Orders are filled with goods made for them.
                AddOrders();
                break;
            case Key.QuestActionEncounterStarted or Key.QuestActionCompleteEncounter:
                foreach (
                    var battle in _design.ZoneBattleEncounterConfigs.Where(b =>
                        !action.StageId.IsValid || b.StageId == action.StageId
                    )
                )
                {
                    Battles.Add(battle.EntityId);
                    Visit.Add(battle.StageId);
                }
                break;
            case Key.QuestActionSkillUnlocked:
                Learn = true;
                break;
            case Key.QuestActionUseDynamite:
                Blast = true;
                break;
            default:
                CannotServe(
                    goal,
                    $"asks for {action.Action}, which this player does not know how to do"
                );
                break;
        }
    }

    // A converter's slot fills from any of its sources; the one that takes the fewest units is grown for it.
    private void WantConversion(Key converter)
    {
        foreach (
            var config in _design.ConversionBuildings.Where(c =>
                converter == Key.None || c.ZoneType == converter
            )
        )
        {
            Convert.Add(config.ZoneType);
            var sources = config.SourceResources.Select(source =>
                (source.ZoneType, Units: ConversionUnits(source))
            );
            if (sources.Any(source => _stock.Held(source.ZoneType) >= source.Units))
                continue;
            var fewest = sources.MinBy(source => source.Units);
            WantAtLeast(fewest.ZoneType, fewest.Units);
        }
    }

    /// <summary>Units of a source that fill one slot of a converter.</summary>
    public static int ConversionUnits(ZoneIntData source) =>
        (ZoneConversionBuildingLogic.MaxFillAmountPerSlot + source.Value - 1)
        / Math.Max(1, source.Value);

    private void AddOrders()
    {
        Orders = true;
        var board = _stage.OrderBoard;
        for (var slot = 0; slot < board.GetSlotsAmount(); slot++)
        {
            foreach (var stack in board.GetSlotData(slot).OrderConfigData.Stacks ?? [])
                WantAtLeast(stack.ZoneType, stack.Value, OrderWorth);
        }
    }

    private void WantMore(Key item, int more) => WantAtLeast(item, _stock.Have(item) + more);

    private void WantAtLeast(Key item, int amount, double worth = GoalWorth)
    {
        var need = Items.TryGetValue(item, out var want) ? want.Need + amount : amount;
        Items[item] = new Want(need, Math.Max(want?.Worth ?? 0, worth));
    }

    private void WantBuilding(Key building, int count)
    {
        // Two goals wanting the same building want its price and materials once.
        var wanted = Buildings.GetValueOrDefault(building);
        if (wanted >= count)
            return;
        Buildings[building] = count;
        // One still to be bought wants its price too.
        if (
            _stage.ZoneType.GetAllExisting(building).Count < count
            && _stage.Pricing.HasPricingFeature(building)
            && _stage.Pricing.HasNextPrice(building)
        )
        {
            foreach (var cost in _stage.Pricing.GetPrice(building).Costs ?? [])
                WantAtLeast(cost.ZoneType, cost.Value);
        }
        foreach (var steps in _design.ConstructionStepsConfigs.Where(s => s.ZoneType == building))
        {
            foreach (var material in steps.Steps.SelectMany(step => step.RequiredMaterials))
                WantAtLeast(material.ZoneType, material.Value);
        }
    }

    // A place that grows the good by itself and has run dry wants its fuel, made by the converter that makes it.
    private void WantRefuel(ZoneRecipeConfig recipe)
    {
        foreach (
            var place in recipe
                .ProductionLocations.Where(place =>
                    _design.AutoProductionConfigs.Any(c => c.BuildingType == place)
                )
                .SelectMany(_stage.ZoneType.GetAllExisting)
                .Where(id => _stage.AutoProduction.NeedRefuel(id, _stock.Now))
                .Take(1)
        )
        {
            var fuel = _stage.AutoProduction.GetRefuelItem(place);
            WantAtLeast(fuel, 1);
            foreach (
                var converter in _design.ConversionBuildings.Where(c =>
                    c.TargetResource.ZoneType == fuel
                )
            )
                WantConversion(converter.ZoneType);
        }
    }

    // A good that is short and made from others wants those others, and a place to make it.
    private void Resolve(Key item, Want want, int depth)
    {
        var shortBy = want.Need - _stock.Have(item);
        if (depth == 0 || shortBy <= 0)
            return;
        // A good only clearing gives, dropped by something a place grows, wants one of those grown.
        if (!_design.RecipeConfigs.Any(r => r.ProducedGood == item))
        {
            foreach (
                var grown in _design
                    .StageLoots.Where(loot =>
                        (loot.Items ?? []).Any(drop => drop.Item.ZoneType == item)
                    )
                    .Select(loot => loot.CollectableType)
                    .Where(type => _design.RecipeConfigs.Any(r => r.ProducedGood == type))
                    .Distinct()
                    .Take(1)
            )
            {
                var next = new Want(_stock.Have(grown) + 1, want.Worth * IngredientShare);
                Items[grown] = next;
                Resolve(grown, next, depth - 1);
            }
        }
        foreach (var recipe in _design.RecipeConfigs.Where(r => r.ProducedGood == item).Take(1))
        {
            // A place placed but still being built makes nothing: a player builds it up for the good.
            if (
                !recipe.ProductionLocations.Any(place =>
                    _stage
                        .ZoneType.GetAllExisting(place)
                        .Any(id => !_stage.Construction.IsUnderConstruction(id))
                )
                && recipe.ProductionLocations.FirstOrDefault(place =>
                    _design.ConstructionConfigs.Any(c => c.ZoneType == place)
                )
                    is var place
                        and not Key.None
            )
                WantBuilding(place, 1);
            WantRefuel(recipe);
            var made = Math.Max(1, recipe.ProducedGoodsAmount);
            var batches = (shortBy + made - 1) / made;
            var units = Math.Max(1, recipe.Ingredients.Sum(i => i.Value));
            // A batch that makes more than is short brings only what is short: its ingredients are worth no more.
            var worth = want.Worth * Math.Min(made, shortBy) * IngredientShare / units;
            foreach (var ingredient in recipe.Ingredients.Where(i => i.ZoneType != item))
            {
                var need = ingredient.Value * batches;
                var before = Items.GetValueOrDefault(ingredient.ZoneType);
                // An ingredient is worth no more than its share of what it makes, or making that would look
                // like a loss.
                var next = new Want(
                    (before?.Need ?? 0) + need,
                    before is null ? worth : Math.Min(before.Worth, worth)
                );
                Items[ingredient.ZoneType] = next;
                Resolve(ingredient.ZoneType, next, depth - 1);
            }
        }
    }
}
