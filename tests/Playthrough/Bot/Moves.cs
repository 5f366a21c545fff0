using Brindor.Playthrough.Quests;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using Brindor.ZoneSimulation.Actions.Skills;
using Brindor.ZoneSimulation.Actions.Trader;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// The moves a player could make now, each with the actions the rules are asked for and the presses on screen that
/// make them: those the aims call for, and, when none helps, whatever keeps the island busy.
/// </summary>
internal sealed class Moves(
    ZonePlayerConfig design,
    IZonePlayerInfo zone,
    IZoneStageDataProvider stage,
    ZoneStateContainer state,
    DateTime now
)
{
    // Clearing is tried on the cheapest few objects only; trying each of a forest costs too long.
    private const int ClearingTries = 6;

    // Below this purse the player sells what no aim wants, so that fields can be sown again.
    private const int CoinReserve = 20;

    // Order slots the board may hold.
    private const int OrderSlots = 8;

    // What a tap collects from once it is ready: a harvest, a production, a chest, an animal's produce. A tap on a
    // trader opens its panel, whose reward is taken as a trade of its own.
    private static readonly ZoneArchetype[] Harvested =
    [
        ZoneArchetype.ProductionBuilding,
        ZoneArchetype.AutoProduction,
        ZoneArchetype.TreasureChest,
        ZoneArchetype.TotemPole,
        ZoneArchetype.FarmPlotType,
        ZoneArchetype.Animals,
    ];

    private static readonly ZoneArchetype[] Gated =
    [
        ZoneArchetype.TotemPole,
        ZoneArchetype.FarmPlotType,
        ZoneArchetype.Animals,
    ];

    private EntityId Here => stage.Location.CurrentStage;

    private IEnumerable<(EntityId Id, Key Type)> Objects =>
        state
            .Stages.Where(s => s.EntityId == Here)
            .SelectMany(s => s.ZoneTypeData)
            .Where(o => stage.ZoneType.Exists(o.EntityId))
            .Select(o => (o.EntityId, o.ZoneType));

    /// <summary>Objects the aims would have cleared, for the reading to count what is left to clear on them.</summary>
    public IReadOnlyList<EntityId> Clearing(Aims aims) =>
        [
            .. Clearable()
                .Where(o =>
                    aims.ClearAnything || aims.Clear.Contains(o.Type) || DropsWanted(o.Type, aims)
                )
                .Select(o => o.Id),
        ];

    /// <summary>The levels reached and not yet confirmed on their screen.</summary>
    public IEnumerable<Move> LevelConfirmations() =>
        zone.LevelXp.UnconfirmedLevelUps.Select(level =>
            Move.Of(
                $"confirm level {level}",
                new ZoneConfirmLevelUpAction { Level = level },
                player => LevelUps.Confirm(player, level)
            )
        );

    public IEnumerable<Move> Wanted(Aims aims)
    {
        foreach (var confirmation in LevelConfirmations())
            yield return confirmation;
        foreach (var quest in zone.QuestsInfo.GetQuestsInProgress())
        {
            if (zone.QuestsInfo.AreQuestGoalsMet(quest.EntityId))
            {
                var id = quest.EntityId;
                yield return Move.Of(
                    $"hand in {zone.QuestsInfo.GetName(id)}",
                    new ZoneCompleteQuestAction { Quest = id },
                    player => player.ClaimQuest(id)
                );
            }
        }
        foreach (var (id, type) in Objects.Where(o => Ready(o.Type, o.Id)))
            yield return Collect(id, type);
        // An animal asleep after its gift eats nothing until it is woken.
        foreach (
            var (id, type) in Objects.Where(o =>
                o.Type.HasArchetypeType(ZoneArchetype.Animals)
                && stage.Animal.GetInfo(o.Id, now).State == ZoneAnimalInfo.AnimalState.Sleeping
            )
        )
            yield return Move.Of(
                $"wake {type} {id}",
                new ZoneAnimalReviveAction { Id = id },
                player => Animals.Wake(player, id)
            );
        foreach (var (step, _) in Steps())
            yield return step;
        var stock = new Stock(design, zone, state, now);
        foreach (var (item, want) in aims.Items.Where(i => stock.Have(i.Key) < i.Value.Need))
        {
            foreach (var move in Make(item))
                yield return move;
        }
        if (aims.StartAnything)
        {
            foreach (
                var move in design.RecipeConfigs.SelectMany(recipe => Make(recipe.ProducedGood))
            )
                yield return move;
        }
        foreach (var (building, count) in aims.Buildings)
        {
            if (stage.ZoneType.GetAllExisting(building).Count >= count)
                continue;
            // An upgrade comes from the building it upgrades, not from the menu.
            var from = design
                .UpgradableConfigs.Where(u => u.UpgradeTo == building)
                .Select(u => u.BuildingType)
                .ToHashSet();
            if (from.Count > 0)
            {
                // The building takes the tap for it only once the first step's materials are in store, as the
                // arrow over it shows; before that a tap only has it say its line.
                foreach (
                    var (id, type) in Objects.Where(o =>
                        from.Contains(o.Type)
                        && zone.Items.CanDeduct(
                            stage.Upgrade.GetUpgradeRequirements(o.Id),
                            false
                        ).HasEnough
                    )
                )
                    yield return Move.Of(
                        $"upgrade {type} {id} to {building}",
                        new ZoneUpgradeAction { Id = id, ZoneType = building },
                        player => Workshops.Upgrade(player, id)
                    );
            }
            else if (Place(building) is { } place)
                yield return place;
        }
        foreach (
            var move in Clear(
                Clearable()
                    .Where(o =>
                        aims.ClearAnything
                        || aims.Clear.Contains(o.Type)
                        || DropsWanted(o.Type, aims)
                    )
            )
        )
            yield return move;
        foreach (var collection in aims.Collections)
        {
            if (
                Objects.FirstOrDefault(o => o.Type == Key.CollectionQuests)
                is not { Id.IsValid: true } board
            )
                continue;
            yield return Move.Of(
                $"hand in the {collection}",
                new ZoneConsumeCollectionAction { CollectionId = collection },
                player => Trading.HandIn(player, board.Id, collection)
            );
        }
        foreach (var move in Convert(aims))
            yield return move;
        foreach (var encounter in aims.Battles.Where(b => Objects.Any(o => o.Id == b)))
            yield return Move.Of(
                    $"beat the battle of {encounter}",
                    new ZoneBattleEncounterAction { Id = encounter },
                    player => Battles.Beat(player, encounter)
                )
                .Then(new ZoneBattleResultAction { BattleState = BattleState.Won });
        foreach (var (id, type) in Objects.Where(o => aims.Traders.Contains(o.Type)))
        {
            var trader = design.TraderConfig.First(t => t.TraderName == type);
            var requests = trader.Requests ?? [];
            for (var offer = 0; offer < requests.Count; offer++)
            {
                var shown = offer;
                yield return Move.Of(
                    $"sell {requests[offer].RequestedItem} to {type} {id}",
                    new ZoneSellRequestedItemToTraderAction
                    {
                        TraderId = id,
                        Item = requests[offer].RequestedItem,
                    },
                    player => Trading.SellToTrader(player, id, shown)
                );
            }
            yield return Move.Of(
                $"take the reward of {type} {id}",
                new ZoneCompleteTradeAction { TraderId = id },
                player => Trading.TakeReward(player, id)
            );
        }
        if (aims.Learn)
        {
            foreach (var skill in design.SkillConfigs)
                yield return Move.Of(
                    $"learn {skill.SkillType}",
                    new ZoneUpgradeSkillAction { Skill = skill.SkillType },
                    player => Learning.Learn(player, skill.SkillTreeType, skill.SkillType)
                );
        }
        if (aims.Blast)
        {
            foreach (var move in Blasts())
                yield return move;
        }
        if (aims.OpenOrderBoard)
        {
            if (Board is { } board)
                yield return Move.Of(
                    "open the order board",
                    new ZoneOrderboardOpenedQuestAction(),
                    player => Trading.LookAtBoard(player, board)
                );
        }
        if (aims.Orders)
        {
            foreach (var move in Orders())
                yield return move;
        }
    }

    /// <summary>
    /// What keeps the island going when nothing the aims call for can be done: collecting, orders and, short of
    /// coins, selling what no aim wants. It clears nothing, since a later quest may want just that tree, and makes
    /// nothing no aim wants, since that would eat the goods an aim may want next.
    /// </summary>
    public IEnumerable<Move> Busy(Aims aims)
    {
        foreach (var (id, type) in Objects.Where(o => Ready(o.Type, o.Id)))
            yield return Collect(id, type);
        foreach (var move in Orders())
            yield return move;
        // Animals are kept fed: their feed grows again, and their produce fills orders.
        foreach (var recipe in design.RecipeConfigs)
        {
            foreach (
                var move in Make(recipe.ProducedGood)
                    .Where(m => m.Label.StartsWith("fill", StringComparison.Ordinal))
            )
                yield return move;
        }
        // The market's button is on the home island's HUD only.
        if (
            zone.SoftCurrency.GetAmount() >= CoinReserve
                && !aims.Items.ContainsKey(Key.SoftCurrency)
            || Here != design.ZoneQuestsConfig.StageId
        )
            yield break;
        foreach (var (item, spare) in ForSale(aims))
            yield return Move.Of(
                $"sell {spare} {item}",
                new ZoneMarketSellItemsAction { Items = new ZoneIntData(item, spare) },
                player => Trading.Sell(player, item, spare)
            );
    }

    // Goods in store beyond what the aims want. What no recipe makes cannot be had again once sold, and a later
    // quest may want it: it goes only when the purse is too low to sow.
    private IEnumerable<(Key Item, int Spare)> ForSale(Aims aims) =>
        zone
            .Storage.GetAllStorageItems()
            .Where(item =>
                item.ZoneType != Key.SoftCurrency
                && (
                    zone.SoftCurrency.GetAmount() < CoinReserve
                    || design.RecipeConfigs.Any(recipe => recipe.ProducedGood == item.ZoneType)
                )
            )
            .Select(item =>
                (
                    item.ZoneType,
                    item.Value - (aims.Items.GetValueOrDefault(item.ZoneType)?.Need ?? 0)
                )
            )
            .Where(item => item.Item2 > 0);

    /// <summary>
    /// Crops sown only to be sold, for coins an aim wants once nothing is left to sell: sowing costs coins now,
    /// so no reading would choose it.
    /// </summary>
    public IEnumerable<Move> GrowForSale(Aims aims)
    {
        if (!aims.Items.TryGetValue(Key.SoftCurrency, out var coins))
            yield break;
        // What is in store and in the fields will fetch the coins once sold: no more is sown than that falls short.
        var stock = new Stock(design, zone, state, now);
        var worth =
            zone.SoftCurrency.GetAmount()
            + ForSale(aims).Sum(item => item.Spare * SellPrice(item.Item))
            + design.RecipeConfigs.Sum(recipe =>
                stock.Coming(recipe.ProducedGood) * SellPrice(recipe.ProducedGood)
            );
        if (worth >= coins.Need)
            yield break;
        // Only a crop that sells for more than its seed earns anything.
        foreach (var recipe in design.RecipeConfigs.Where(Profitable))
        {
            foreach (
                var move in Make(recipe.ProducedGood)
                    .Where(m => m.Label.StartsWith("sow", StringComparison.Ordinal))
            )
                yield return move;
        }
    }

    private int SellPrice(Key item) =>
        design.MarketPriceConfigs.FirstOrDefault(price => price.ZoneType == item).SellPrice;

    private bool Profitable(ZoneRecipeConfig recipe) =>
        (recipe.Ingredients ?? []).All(i => i.ZoneType == Key.SoftCurrency)
        && Math.Max(1, recipe.ProducedGoodsAmount) * SellPrice(recipe.ProducedGood)
            > (recipe.Ingredients ?? []).Sum(i => i.Value);

    /// <summary>
    /// The wanted buildings still short, placed from the build menu; animals are bought as they are worth. Their price spends goods that the building was
    /// wanted for, so a reading can count it a loss though the building is what the goal asks for.
    /// </summary>
    public IEnumerable<Move> Placements(Aims aims) =>
        aims
            .Buildings.Where(b =>
                stage.ZoneType.GetAllExisting(b.Key).Count < b.Value
                && !b.Key.HasArchetypeType(ZoneArchetype.Animals)
                && !design.UpgradableConfigs.Any(u => u.UpgradeTo == b.Key)
            )
            .Select(b => Place(b.Key))
            .OfType<Move>();

    /// <summary>
    /// Steps of the wanted buildings standing half-built here. A step spends the very goods the building was
    /// wanted for, so a reading can count it a loss though it brings the building closer.
    /// </summary>
    public IEnumerable<Move> Steps(Aims aims) =>
        Steps().Where(step => aims.Buildings.ContainsKey(step.Building)).Select(step => step.Move);

    private IEnumerable<(Move Move, Key Building)> Steps() =>
        state
            .Stages.Where(s => s.EntityId == Here)
            .SelectMany(s => s.Constructions)
            .Select(construction =>
            {
                var site = construction.EntityId;
                var building = stage.ZoneType.Get(site);
                return (
                    Move.Of(
                        $"build a step of {building}",
                        new ZoneCompleteBuildingStepAction { BuildingId = site },
                        player => Workshops.BuildStep(player, site)
                    ),
                    building
                );
            });

    /// <summary>Factories whose resource is grown, set out beside them as the factory does once it is done.</summary>
    public IEnumerable<Move> SetOut() =>
        Objects
            .Where(o =>
                o.Type.HasArchetypeType(ZoneArchetype.ResourceFactoryType)
                && stage.ResourceFactory.HasFinishedResource(o.Id, now)
            )
            .Select(o =>
                Move.Of(
                    $"set out the {stage.ResourceFactory.GetProducedItem(o.Id)} of {o.Id}",
                    new ZoneResourceFactorySpawnAction { Id = o.Id },
                    player => Workshops.WatchSetOut(player, o.Id, now)
                )
            );

    // A slot is filled in one go, from a source the player holds enough of.
    private IEnumerable<Move> Convert(Aims aims)
    {
        foreach (var (id, type) in Objects.Where(o => aims.Convert.Contains(o.Type)))
        {
            var config = design.ConversionBuildings.First(c => c.ZoneType == type);
            foreach (var source in config.SourceResources)
            {
                var units = Aims.ConversionUnits(source);
                if (zone.Items.GetAmount(source.ZoneType, now) >= units)
                    yield return Move.Of(
                        $"put {units} {source.ZoneType} in {type} {id}",
                        new ZoneConversionBuildingConvertItemAction
                        {
                            BuildingId = id,
                            ItemType = source.ZoneType,
                            Amount = units,
                        },
                        player => Workshops.Convert(player, id, source.ZoneType, units)
                    );
            }
        }
    }

    // A stick in storage is set beside the thing that takes most work to clear; one lying about is paid for.
    private IEnumerable<Move> Blasts()
    {
        foreach (var stick in design.DynamiteConfig.Select(d => d.DynamiteType))
        {
            if (zone.Items.GetAmount(stick, now) > 0)
            {
                foreach (
                    var (id, type, _) in Clearable()
                        .OrderByDescending(o => o.Left)
                        .Take(ClearingTries)
                )
                    yield return Move.Of(
                        $"blast {type} {id} with a stick from storage",
                        new ZoneDynamiteAction
                        {
                            DynamiteType = stick,
                            StageId = Here,
                            Cell = stage.Location.GetCell(id),
                        },
                        player => Blasting.FromStorage(player, id)
                    );
            }
        }
        foreach (
            var (id, _) in Objects.Where(o => o.Type.HasArchetypeType(ZoneArchetype.DynamiteType))
        )
            yield return Move.Of(
                $"blow up the stick {id}",
                new ZoneDynamiteEntityAction { EntityId = id },
                player => Blasting.InTheWorld(player, id)
            );
    }

    private IEnumerable<Move> Orders()
    {
        if (Board is not { } board)
            yield break;
        for (var slot = 0; slot < OrderSlots; slot++)
        {
            var note = slot;
            yield return Move.Of(
                $"deliver order {slot}",
                new ZoneOrderCompleteAction { SlotIndex = slot },
                player => Trading.Deliver(player, board, note)
            );
        }
    }

    /// <summary>The order board of the stage shown, where orders are looked at, delivered and thrown away.</summary>
    public EntityId? Board =>
        Objects.Where(o => o.Type == Key.Orderboard).Select(o => (EntityId?)o.Id).FirstOrDefault();

    // The rules take a harvest of a field whenever it is asked for; the game offers it only once the crop is ripe,
    // and the same for an animal's produce and a totem. Production buildings check for themselves.
    private bool Ready(Key type, EntityId id) =>
        Harvested.Any(kind => type.HasArchetypeType(kind))
        && (
            !Gated.Any(kind => type.HasArchetypeType(kind))
            || stage.Collect.IsCollectable(id, now)
            // An animal's gift is taken with a tap of its own, though no produce is ready.
            || (
                type.HasArchetypeType(ZoneArchetype.Animals)
                && stage.Animal.GetInfo(id, now).State == ZoneAnimalInfo.AnimalState.GiftReady
            )
        );

    private static Move Collect(EntityId id, Key type) =>
        type.HasArchetypeType(ZoneArchetype.FarmPlotType)
            ? Move.Of(
                $"harvest {id}",
                new ZoneCollectAction { Id = id, ZoneType = type },
                player => Sowing.Harvest(player, id)
            )
            : Move.Of(
                $"collect {type} {id}",
                new ZoneCollectAction { Id = id, ZoneType = type },
                player => Tapping.Collect(player, id)
            );

    /// <summary>Every way to start the good in a building, field or trough that makes it.</summary>
    private IEnumerable<Move> Make(Key item)
    {
        foreach (var recipe in design.RecipeConfigs.Where(r => r.ProducedGood == item))
        {
            foreach (
                var (id, type) in Objects.Where(o =>
                    recipe.ProductionLocations.Contains(o.Type)
                    // A site still being built shows its stages to a tap, whatever the rules would take.
                    && !stage.Construction.IsUnderConstruction(o.Id)
                )
            )
            {
                // Each kind of place has its own way to start a good: a field is sown, a trough filled.
                if (type.HasArchetypeType(ZoneArchetype.FarmPlotType))
                    yield return Move.Of(
                        $"sow {item} on {id}",
                        new ZoneFarmPlotSeedAction { Id = id, Recipe = item },
                        player => Sowing.Sow(player, id, item)
                    );
                else if (type.HasArchetypeType(ZoneArchetype.ResourceFactoryType))
                    yield return Move.Of(
                        $"grow {item} in {type} {id}",
                        new ZoneResourceFactoryStartAction { Id = id, ResourceType = item },
                        player => Workshops.Grow(player, id, item)
                    );
                else if (type.HasArchetypeType(ZoneArchetype.AutoProduction))
                {
                    if (stage.AutoProduction.NeedRefuel(id, now))
                        yield return Move.Of(
                            $"refuel {type} {id}",
                            new ZoneAutoProductionRefuelAction { Id = id },
                            player => Workshops.Refuel(player, id)
                        );
                }
                else if (type.HasArchetypeType(ZoneArchetype.ProductionBuilding))
                    yield return Move.Of(
                        $"make {item} in {type} {id}",
                        new ZoneProductionStartAction { Id = id, ZoneType = item },
                        player => Workshops.Make(player, id, item)
                    );
                // A stocked trough shows what it holds to a tap and offers no feed, whatever the rules would take.
                else if (!stage.AnimalFeed.ShouldFeedingSlotBeStocked(id, now))
                    yield return Move.Of(
                        $"fill {type} {id} with {item}",
                        new ZoneFeedAnimalAction { Id = id, AnimalFeed = item },
                        player =>
                            Animals.Fill(
                                player,
                                id,
                                [item, .. (recipe.Ingredients ?? []).Select(i => i.ZoneType)]
                            )
                    );
            }
        }
    }

    private readonly HashSet<Key> _costly =
    [
        .. design.CollectableLootConfig.Select(loot => loot.CollectableType),
    ];

    /// <summary>Things another object stands in front of, which no tap reaches until the story moves on.</summary>
    public IReadOnlySet<EntityId> Covered { get; init; } = new HashSet<EntityId>();

    private IEnumerable<(EntityId Id, Key Type, int Left)> Clearable() =>
        Objects
            .Where(o => _costly.Contains(o.Type) && !Covered.Contains(o.Id))
            .Select(o => (o.Id, o.Type, Left: zone.Energy.GetRemainingEnergyInvestment(o.Id)))
            .Where(o => o.Left > 0 && zone.Energy.GetEnergyCostFor(o.Id) > 0);

    private IEnumerable<Move> Clear(IEnumerable<(EntityId Id, Key Type, int Left)> targets)
    {
        var energy = zone.Energy.GetCurrentEnergy(now);
        if (energy <= 0)
            yield break;
        foreach (var (id, type, left) in targets.OrderBy(t => t.Left).Take(ClearingTries))
        {
            var invest = new ZoneInvestEnergyAction
            {
                Id = id,
                energyInvestment = Math.Min(energy, left),
            };
            yield return energy >= left
                ? Move.Of($"clear {type} {id}", invest, player => Tapping.TapAndPay(player, id))
                    .Then(new ZoneCollectAction { Id = id, ZoneType = type })
                : Move.Of($"work on {type} {id}", invest, player => Tapping.TapAndPay(player, id));
        }
    }

    private bool DropsWanted(Key type, Aims aims) =>
        design
            .StageLoots.Where(loot => loot.StageId == Here && loot.CollectableType == type)
            .SelectMany(loot => loot.Items ?? [])
            .Any(loot => aims.Items.ContainsKey(loot.Item.ZoneType))
        || design
            .CollectableLootConfig.Where(loot => loot.CollectableType == type)
            .SelectMany(loot => loot.Loot ?? [])
            .Any(loot => aims.Items.ContainsKey(loot.Resource));

    /// <summary>The building placed on the free spot nearest the middle of the stage's grid, as the build menu places it.</summary>
    private Move? Place(Key building)
    {
        // Buildings are placed from the build menu, which is on the home island's HUD only.
        if (Placing.TabOf(building) is not { } tab || Here != design.ZoneQuestsConfig.StageId)
            return null;
        var grid = stage.Grid.GetGrid(Here);
        var footprint = design.FootprintConfig.FirstOrDefault(f => f.ZoneType == building);
        var middle = (X: grid.OffsetX + grid.CellCountX / 2, Y: grid.OffsetY + grid.CellCountY / 2);
        var cells =
            from x in Enumerable.Range(grid.OffsetX, grid.CellCountX)
            from y in Enumerable.Range(grid.OffsetY, grid.CellCountY)
            orderby Math.Abs(x - middle.X) + Math.Abs(y - middle.Y)
            select (x, y);
        foreach (var (x, y) in cells)
        {
            var area = new ZoneGridAreaInfo
            {
                StageId = Here,
                CellX = x,
                CellY = y,
                Config = footprint,
            };
            if (
                !stage.Grid.IsValidTargetArea(area, grid, onlyAllowPlacementOnPreferredCells: false)
            )
                continue;
            var create = new ZoneCreateBuildingAction
            {
                ZoneType = building,
                Location = new ZoneLocationState
                {
                    StageId = Here,
                    X = x,
                    Y = y,
                },
            };
            return Move.Of(
                $"place {building}",
                create,
                player => Placing.Place(player, tab, building)
            );
        }
        return null;
    }
}
