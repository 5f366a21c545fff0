/*
 * Turns each random step into one zone action. Next picks a maker from Makers by the step's
 * number, hands it a Draw built from the step's seed and the zone's present offer, and stamps the
 * result with the caller's clock. The makers fill the members from that Draw, and several ask Bad
 * whether to take an unlikely value instead of an ordinary one. The player keeps nothing between
 * steps but the design values, so the caller has to run each action on the zone before asking for
 * the next one if the offers are to follow the play.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Friendship;
using Brindor.ZoneSimulation.Actions.MarketOffers;
using Brindor.ZoneSimulation.Actions.NewUnlocks;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using Brindor.ZoneSimulation.Actions.Skills;
using Brindor.ZoneSimulation.Actions.Survey;
using Brindor.ZoneSimulation.Actions.Trader;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.State;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.Design.Tests.Replay;

/// <summary>A player who tries every kind of action on whatever the zone offers, sensible or not.</summary>
/// <remarks>
/// A step fixes the action's type and the seed of its choices; the members are then drawn from the zone as it
/// stands, so a shrunk sequence still plays against real objects.
/// </remarks>
internal sealed class RandomPlayer(ZoneValues design)
{
    /// <summary>
    /// Bounds the draw for ordinary and bad skin tones alike. A bad tone is the negated draw less
    /// one, so a draw of 0 becomes -1 and a draw of 3 becomes -4; without the extra one, a bad draw
    /// of 0 would give the ordinary tone 0.
    /// </summary>
    private const int LargestSkinTone = 8;
    /// <summary>
    /// Bounds the target level of the level cheat, whose maker has no separate branch for bad
    /// values.
    /// </summary>
    private const int LargestCheatLevel = 6;
    /// <summary>
    /// Covers an empty name, a long one, one with a space and a digit, and one with a letter
    /// outside ASCII. Every name tried is also written to JSON by RandomPlay, so the text has to
    /// survive that as well as the rules.
    /// </summary>
    private static readonly string[] Names =
    [
        "Mara",
        "",
        "A name far too long for anyone",
        "Jo 2",
        "Ün1",
    ];
    /// <summary>
    /// Mixes two full locale codes with an empty text and a code of another shape, so that the
    /// language change is tried with both kinds.
    /// </summary>
    private static readonly string[] Languages = ["en_US", "de_DE", "", "xx"];

    /// <summary>One maker per action type, in the order of the action list.</summary>
    public static IReadOnlyList<(Type Type, Func<Draw, IZoneAction> Make)> Makers { get; } =
    [
        Of<ZoneAnimalBoostAction>(d => new ZoneAnimalBoostAction
        {
            Id = d.Id(ZoneArchetype.Animals),
        }),
        Of<ZoneAnimalReviveAction>(d => new ZoneAnimalReviveAction
        {
            Id = d.Id(ZoneArchetype.Animals),
            UseHardCurrency = d.Flag(),
        }),
        Of<ZoneAnimalReviveAndBoostAction>(d => new ZoneAnimalReviveAndBoostAction
        {
            Id = d.Id(ZoneArchetype.Animals),
        }),
        Of<ZoneBattleEncounterAction>(d => new ZoneBattleEncounterAction
        {
            Id = d.Id(ZoneArchetype.BattleEncounter),
        }),
        Of<ZoneBattleResultAction>(BattleResult),
        Of<ZoneBoatApplyRewardsAction>(_ => new ZoneBoatApplyRewardsAction()),
        Of<ZoneBuyCoinShopPackageAction>(d => new ZoneBuyCoinShopPackageAction
        {
            PackageIndex = d.Index(),
        }),
        Of<ZoneBuyItemAction>(d => new ZoneBuyItemAction { Item = d.Goods() }),
        Of<ZoneBuyPremiumWorkersAction>(d => new ZoneBuyPremiumWorkersAction
        {
            ProductionBuildingId = d.Id(ZoneArchetype.ProductionBuilding),
        }),
        Of<ZoneCharacterChangeGenderAction>(d => new ZoneCharacterChangeGenderAction
        {
            IsFemale = d.Flag(),
        }),
        Of<ZoneCharacterChangeSkinToneAction>(d => new ZoneCharacterChangeSkinToneAction
        {
            SkinTone = d.Bad() ? -d.Below(LargestSkinTone) - 1 : d.Below(LargestSkinTone),
        }),
        Of<ZoneCharacterLanguageChangeAction>(d => new ZoneCharacterLanguageChangeAction
        {
            Lanuage = d.One(Languages),
        }),
        Of<ZoneCharacterNameChangeAction>(d => new ZoneCharacterNameChangeAction
        {
            Name = d.One(Names),
        }),
        Of<ZoneCollectAction>(d =>
        {
            // One object is drawn and kept, because the action needs both its id and its type. Two
            // separate draws could pair the id of an animal with the type of a chest, and the
            // action would then rarely fit anything in the zone.
            var target = d.Object(
                ZoneArchetype.Collectable,
                ZoneArchetype.ProductionBuilding,
                ZoneArchetype.AutoProduction,
                ZoneArchetype.TreasureChest,
                ZoneArchetype.TotemPole,
                ZoneArchetype.FarmPlotType,
                ZoneArchetype.Animals,
                ZoneArchetype.Trader,
                ZoneArchetype.BattleEncounter
            );
            // Both members are copied from the object unchanged; this maker adds no mismatch of
            // its own.
            return new ZoneCollectAction { Id = target.EntityId, ZoneType = target.ZoneType };
        }),
        Of<ZoneCompleteBuildingStepAction>(d => new ZoneCompleteBuildingStepAction
        {
            BuildingId = d.Id(
                ZoneArchetype.ProductionBuilding,
                ZoneArchetype.Decoration,
                ZoneArchetype.ServiceBuilding,
                ZoneArchetype.WorkersBuilding,
                ZoneArchetype.ConversionBuilding
            ),
        }),
        Of<ZoneConfirmLevelUpAction>(d => new ZoneConfirmLevelUpAction { Level = d.Index(6) }),
        Of<ZoneConsumeCollectionAction>(d => new ZoneConsumeCollectionAction
        {
            CollectionId = d.Key(),
        }),
        Of<ZoneConversionBuildingApplyOverheadToSlotAction>(
            d => new ZoneConversionBuildingApplyOverheadToSlotAction
            {
                BuildingId = d.Id(ZoneArchetype.ConversionBuilding),
                SlotIndex = d.Index(3),
            }
        ),
        Of<ZoneConversionBuildingConvertItemAction>(d =>
        {
            // The building is drawn before the initialiser because two members depend on it: the
            // id directly, and the item type through KeyNear, which is given the building's type.
            var building = d.Object(ZoneArchetype.ConversionBuilding);
            // Initialisers run in the order they are written, and each call takes its values from
            // the same Draw. Swapping two members here or in another maker therefore changes what
            // a given seed plays, and a recorded failing case may no longer reproduce.
            return new ZoneConversionBuildingConvertItemAction
            {
                BuildingId = building.EntityId,
                ItemType = d.KeyNear(building.ZoneType),
                Amount = d.Amount(),
            };
        }),
        Of<ZoneConversionBuildingSkipSlotCooldownAction>(
            d => new ZoneConversionBuildingSkipSlotCooldownAction
            {
                BuildingId = d.Id(ZoneArchetype.ConversionBuilding),
                SlotIndex = d.Index(3),
            }
        ),
        Of<ZoneCreateAccountAction>(_ => new ZoneCreateAccountAction()),
        Of<ZoneDynamiteAction>(d => new ZoneDynamiteAction
        {
            DynamiteType = d.Key(),
            StageId = d.Bad() ? d.Stage() : d.Offer.CurrentStage,
            Cell = d.Cell(),
        }),
        Of<ZoneDynamiteEntityAction>(d => new ZoneDynamiteEntityAction
        {
            EntityId = d.Id(
                ZoneArchetype.Collectable,
                ZoneArchetype.Blocker,
                ZoneArchetype.MiniProject
            ),
        }),
        Of<ZoneInvestEnergyAction>(d => new ZoneInvestEnergyAction
        {
            Id = d.Id(
                ZoneArchetype.Collectable,
                ZoneArchetype.BattleEncounter,
                ZoneArchetype.MiniProject
            ),
            energyInvestment = d.Amount(),
        }),
        Of<ZoneMarkNpcDialogAsShownAction>(d => new ZoneMarkNpcDialogAsShownAction
        {
            DialogKey = d.Key(),
        }),
        Of<ZoneMarketSellItemsAction>(d => new ZoneMarketSellItemsAction { Items = d.Goods() }),
        Of<ZoneSelectAdventureNpcAction>(d => new ZoneSelectAdventureNpcAction
        {
            AdventureNpc = d.Key(),
        }),
        Of<ZoneSkipTimerAction>(d => new ZoneSkipTimerAction
        {
            Id = d.Id(
                ZoneArchetype.ProductionBuilding,
                ZoneArchetype.FarmPlotType,
                ZoneArchetype.Animals,
                ZoneArchetype.AutoProduction,
                ZoneArchetype.ConversionBuilding,
                ZoneArchetype.ResourceFactoryType
            ),
            PayWithHardCurrency = d.Flag(),
        }),
        Of<ZoneSpendPremiumAction>(d => new ZoneSpendPremiumAction { PremiumAmount = d.Amount() }),
        Of<ZoneSwitchStageAction>(d => new ZoneSwitchStageAction { StageId = d.Stage() }),
        Of<ZoneTestAction>(_ => new ZoneTestAction()),
        Of<ZoneUpgradeAction>(d =>
        {
            // The building supplies the id, and its type is only the starting point for the drawn
            // type, unlike in the collect maker, which passes the type on as it is.
            var building = d.Object(
                ZoneArchetype.ProductionBuilding,
                ZoneArchetype.Decoration,
                ZoneArchetype.AutoProduction,
                ZoneArchetype.ServiceBuilding
            );
            // An upgrade names the type asked for, so the type comes from KeyNear and not straight
            // from the building.
            return new ZoneUpgradeAction
            {
                Id = building.EntityId,
                ZoneType = d.KeyNear(building.ZoneType),
            };
        }),
        Of<ZoneVerifyRNGStateAction>(d => new ZoneVerifyRNGStateAction
        {
            RngState = d.Bad() ? new ZoneRandomState { SerializedSeed0 = 1 } : d.Offer.Generator,
        }),
        Of<ZoneChangeAnimalPatternAction>(d => new ZoneChangeAnimalPatternAction
        {
            Id = d.Id(ZoneArchetype.Animals),
            Pattern = d.Index(),
            UseHardCurrency = d.Flag(),
        }),
        Of<ZoneFeedAnimalAction>(d =>
        {
            // The trough is held in a local so that the feed is chosen in relation to the same
            // trough whose id the action carries.
            var trough = d.Object(ZoneArchetype.FeedingSlot);
            // The two flags are drawn independently, so filling one trough or all of them is tried
            // both with and without hard currency.
            return new ZoneFeedAnimalAction
            {
                Id = trough.EntityId,
                AnimalFeed = d.KeyNear(trough.ZoneType),
                FillAllSlots = d.Flag(),
                UseHardCurrency = d.Flag(),
            };
        }),
        Of<ZoneBoatDepositCrateAction>(d => new ZoneBoatDepositCrateAction
        {
            CrateIndex = d.Index(),
            RequestIndex = d.Index(3),
            UseConsumable = d.Flag(),
            UseHardCurrency = d.Flag(),
        }),
        Of<ZoneBoatSendAwayAction>(_ => new ZoneBoatSendAwayAction()),
        Of<ZoneBoatStartBoardingAction>(_ => new ZoneBoatStartBoardingAction()),
        Of<ZoneCreateBuildingAction>(d => new ZoneCreateBuildingAction
        {
            ZoneType = d.Key(),
            Location = d.Place(EntityIdOf(d)),
            UseHardCurrency = d.Flag(),
        }),
        Of<ZoneMoveBuildingToInventoryAction>(d =>
        {
            // Takes id and type from one object, so the pair always agrees; what varies is whether
            // that object may be put away at this moment.
            var target = d.Object(
                ZoneArchetype.Decoration,
                ZoneArchetype.ProductionBuilding,
                ZoneArchetype.AutoProduction,
                ZoneArchetype.ServiceBuilding
            );
            return new ZoneMoveBuildingToInventoryAction
            {
                Id = target.EntityId,
                ZoneType = target.ZoneType,
            };
        }),
        Of<ZoneMoveObjectOnGridAction>(d =>
        {
            // Farm plots are offered here beside the four archetypes of the inventory maker, so a
            // plot can be moved on the grid but is not picked by that maker.
            var target = d.Object(
                ZoneArchetype.Decoration,
                ZoneArchetype.ProductionBuilding,
                ZoneArchetype.AutoProduction,
                ZoneArchetype.ServiceBuilding,
                ZoneArchetype.FarmPlotType
            );
            // The cell is drawn once and split below. Drawing X and Y from two calls would mix the
            // coordinates of two different cells.
            var cell = d.Cell();
            // The target is the current stage unless Bad says otherwise, in which case Stage draws
            // one. The cell is chosen beforehand and does not depend on that stage.
            return new ZoneMoveObjectOnGridAction
            {
                Id = target.EntityId,
                Name = target.ZoneType,
                TargetGridId = d.Bad() ? d.Stage() : d.Offer.CurrentStage,
                CellX = cell.X,
                CellY = cell.Y,
                RotationStep = d.Index(),
            };
        }),
        Of<ZoneIncreaseCharacterLevelCheatAction>(d => new ZoneIncreaseCharacterLevelCheatAction
        {
            TargetLevel = d.Below(LargestCheatLevel),
        }),
        Of<ZoneCinematicFinishedAction>(d => new ZoneCinematicFinishedAction
        {
            Cinematic = d.Cinematic(),
        }),
        Of<ZoneSkipCinematicAction>(_ => new ZoneSkipCinematicAction()),
        Of<ZoneFarmPlotSeedAction>(d =>
        {
            // The recipe is drawn in relation to the type of this plot, so id and recipe have to
            // come from the same object.
            var plot = d.Object(ZoneArchetype.FarmPlotType);
            return new ZoneFarmPlotSeedAction
            {
                Id = plot.EntityId,
                Recipe = d.KeyNear(plot.ZoneType),
                UseHardCurrency = d.Flag(),
            };
        }),
        Of<ZoneFriendshipConfirmLevelUpAction>(d => new ZoneFriendshipConfirmLevelUpAction
        {
            Index = d.Index(2),
        }),
        Of<ZoneFriendshipGiveGiftAction>(d =>
        {
            // The friend is drawn first because the gift, which stands before it in the
            // initialiser, is chosen in relation to it. Calling Key again for NpcType would make a
            // second draw and could name somebody else.
            var friend = d.Key();
            // The gift type, the friend and the amount need not fit together or be in stock; the
            // rules decide whether the gift is accepted.
            return new ZoneFriendshipGiveGiftAction
            {
                GiftType = d.KeyNear(friend),
                NpcType = friend,
                Amount = d.Amount(),
            };
        }),
        Of<ZoneMarketBuyAction>(d => new ZoneMarketBuyAction
        {
            SlotIndex = d.Index(),
            UseHardCurrency = d.Flag(),
        }),
        Of<ZoneMarketForceRefreshAction>(_ => new ZoneMarketForceRefreshAction()),
        Of<ZoneMarketUnlockSlotAction>(d => new ZoneMarketUnlockSlotAction
        {
            UseHardCurrency = d.Flag(),
        }),
        Of<NewUnlockedGroupViewedAction>(d => new NewUnlockedGroupViewedAction
        {
            Group = d.Group(),
        }),
        Of<NewUnlockedItemViewedAction>(d => new NewUnlockedItemViewedAction { Item = d.Key() }),
        Of<ZoneOrderCompleteAction>(d => new ZoneOrderCompleteAction
        {
            SlotIndex = d.Index(),
            ForHardCurrency = d.Flag(),
        }),
        Of<ZoneOrderDeleteAction>(d => new ZoneOrderDeleteAction { SlotIndex = d.Index() }),
        Of<ZonePurchaseOrderSlotAction>(_ => new ZonePurchaseOrderSlotAction()),
        Of<ZoneAutoProductionRefuelAction>(d => new ZoneAutoProductionRefuelAction
        {
            Id = d.Id(ZoneArchetype.AutoProduction),
            UseHardCurrency = d.Flag(),
        }),
        Of<ZoneProductionStartAction>(d =>
        {
            // Drawn as an object and not just as an id, since the product is chosen in relation to
            // the building's type.
            var building = d.Object(ZoneArchetype.ProductionBuilding);
            // ZoneType here is the drawn key, not the type of the building; the id alone says
            // which building is to work.
            return new ZoneProductionStartAction
            {
                Id = building.EntityId,
                ZoneType = d.KeyNear(building.ZoneType),
                UseHardCurrency = d.Flag(),
            };
        }),
        Of<ZoneProductionUnlockSlotAction>(d => new ZoneProductionUnlockSlotAction
        {
            Id = d.Id(ZoneArchetype.ProductionBuilding),
        }),
        Of<ZoneCompleteQuestAction>(d => new ZoneCompleteQuestAction { Quest = d.Quest() }),
        Of<ZoneMarkCompletedQuestGoalsAsSeenAction>(
            _ => new ZoneMarkCompletedQuestGoalsAsSeenAction()
        ),
        Of<ZoneMarkQuestsAsSeenAction>(d => new ZoneMarkQuestsAsSeenAction
        {
            QuestsToBeMarkedAsSeen = d.Below(3) switch
            {
                0 => null,
                1 => [],
                _ => [d.Quest(), d.Quest()],
            },
        }),
        Of<ZoneOrderboardOpenedQuestAction>(_ => new ZoneOrderboardOpenedQuestAction()),
        Of<ZoneSkipStepAction>(d => new ZoneSkipStepAction { ConditionId = d.Id() }),
        Of<ZoneResourceFactorySpawnAction>(d => new ZoneResourceFactorySpawnAction
        {
            Id = d.Id(ZoneArchetype.ResourceFactoryType),
        }),
        Of<ZoneResourceFactoryStartAction>(d =>
        {
            // The factory gives the id and the type from which the resource is drawn, as the
            // workshop does for its product.
            var factory = d.Object(ZoneArchetype.ResourceFactoryType);
            return new ZoneResourceFactoryStartAction
            {
                Id = factory.EntityId,
                ResourceType = d.KeyNear(factory.ZoneType),
            };
        }),
        Of<ZoneUpgradeSkillAction>(d => new ZoneUpgradeSkillAction { Skill = d.Key() }),
        Of<ZoneSurveyTakenAction>(d => new ZoneSurveyTakenAction { SurveyQuestId = d.Quest() }),
        Of<ZoneCompleteTradeAction>(d => new ZoneCompleteTradeAction
        {
            TraderId = d.Id(ZoneArchetype.Trader),
        }),
        Of<ZoneSellRequestedItemToTraderAction>(d =>
        {
            // The requested item is drawn in relation to this trader's type, and its amount
            // separately, so a fitting item can still come with an amount that does not suit.
            var trader = d.Object(ZoneArchetype.Trader);
            return new ZoneSellRequestedItemToTraderAction
            {
                TraderId = trader.EntityId,
                Item = new(d.KeyNear(trader.ZoneType), d.Amount()),
            };
        }),
    ];

    /// <summary>The action of the step, stamped; the clock moves on unless the step goes back in time.</summary>
    public IZoneAction Next(PlayStep step, PlayedZone zone, ref DateTime now)
    {
        // The modulo maps any uint onto the list: if there were 10 makers, the number 23 would
        // pick index 3. The count is cast to uint so that the arithmetic stays unsigned and the
        // index cannot be negative. Adding, removing or reordering makers changes which action a
        // given step number stands for.
        var maker = Makers[(int)(step.Action % (uint)Makers.Count)].Make;
        // The choices start afresh from the step's own seed, so how many values an earlier step
        // drew has no effect on this one. The offer is taken anew each time, because earlier
        // actions may have changed the zone.
        var action = maker(new Draw(new Choices(step.Choices), ZoneOffer.Of(design, zone), design));
        // Stamped last, as the makers leave the time unset. The clock is passed by reference, so
        // what Stamp does to it carries over to the next step.
        action.ExecutionTime = step.Stamp(ref now);
        return action;
    }

    /// <summary>
    /// Ties the listed type to what the maker returns, so the compiler rejects an entry whose two
    /// halves disagree. The wrapping lambda is needed because T is not constrained to a class, and
    /// a Func returning T converts to one returning the interface only for reference types.
    /// </summary>
    private static (Type, Func<Draw, IZoneAction>) Of<T>(Func<Draw, T> make)
        where T : IZoneAction => (typeof(T), draw => make(draw));

    // A building is placed under an id the rules hand out; a given one is ignored or refused.
    private static Brindor.ZoneSimulation.Ids.EntityId EntityIdOf(Draw draw) =>
        draw.Bad() ? draw.Id() : Brindor.ZoneSimulation.Ids.EntityId.Invalid;

    /// <summary>
    /// Builds a battle result whose parts may contradict one another: the outcome, the losses of
    /// each side and the encounter are drawn without regard to each other, except that all losses
    /// carry the encounter's id.
    /// </summary>
    private static ZoneBattleResultAction BattleResult(Draw draw)
    {
        // Drawn before the losses, which cast its number to int and use it. No archetype is given,
        // so the draw is not narrowed to battle encounters as it is in the encounter maker.
        var encounter = draw.Id();
        // None, one or two squads, so that a loss that cannot be taken may follow one that can.
        List<ZoneBattleSquadCasualty> Losses() =>
            [
                .. Enumerable
                    .Range(0, draw.Below(3))
                    .Select(_ => new ZoneBattleSquadCasualty(
                        (int)encounter.Id,
                        draw.Goods().ZoneType,
                        draw.Amount()
                    )),
            ];
        // A cast from int to an enum is not checked in C#, so the bad branch can produce a number
        // that names no state. Losses runs anew for each side, and its list is filled at once, so
        // the two sides differ and the draws keep their order. A draw of 0 leaves the player's
        // losses null, which is a different input from an empty list.
        return new ZoneBattleResultAction
        {
            Id = encounter,
            BattleState = draw.Bad()
                ? (BattleState)draw.Below(9)
                : draw.One([
                    BattleState.Won,
                    BattleState.Lost,
                    BattleState.Retreated,
                    BattleState.TimeIsUp,
                ]),
            EnemyCasualties = Losses(),
            PlayerCasualties = draw.Below(4) == 0 ? null : Losses(),
        };
    }
}
