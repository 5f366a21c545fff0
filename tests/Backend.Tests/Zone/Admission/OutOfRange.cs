/*
 * Builds random actions for the admission tests with CsCheck generators. The fields at the top
 * generate bad values, the Cases list feeds them into otherwise ordinary actions through Case,
 * Move and Build, and Any draws one case and stamps it with the caller's time. Static initializers
 * run from top to bottom, so a generator has to stand above the generators and the list that use
 * it; placed below, it would still be null when they are built. Cases left without a stamp get
 * theirs in Any, so an action taken straight from Cases may have a default time.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Actions.Buildings;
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
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.State;
using CsCheck;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Backend.Tests.Zone.Admission;

/// <summary>
/// For every action the game uploads, actions on a new player's island whose other fields are sound and one of
/// whose fields holds a value no screen of the game can send: an index, count or cell out of range, an unknown
/// key, enum value or object, or a building over another.
/// </summary>
internal static class OutOfRange
{
    /// <summary>Far beyond any list, level or count the game holds.</summary>
    private const int Beyond = 100_000;

    // The home island's building grid is a few dozen cells wide; these lie wholly off it.
    private const int OffGrid = 1_000;

    /// <summary>Where the cottage stands on a new island.</summary>
    public static readonly Cell Cottage = new(4, 5);

    /// <summary>Where the bakery stands on a new island.</summary>
    private static readonly Cell BakeryCell = new(4, 1);

    /// <summary>A free cell of the village, where a new island may lay a field.</summary>
    public static readonly Cell Free = new(1, 12);

    /// <summary>
    /// An id meant to belong to no object, stage, quest or trader, lying 999,999 above the base of
    /// the design's ids. The cases for whole objects use it as a constant, so they yield the same
    /// action at every draw apart from the stamp. Adding design ids that reach this number would
    /// turn those cases into sound actions.
    /// </summary>
    private static readonly EntityId Nothing = new(ShippedIds.DesignBase + 999_999);

    /// <summary>
    /// Covers negative numbers and those from 100,000 up. The values between are left out on
    /// purpose: a slot or level of 5, say, may really exist, and one like 50,000 is simply not
    /// drawn. The two crate cases join it with a number from 0 to 2 for the other field, so just
    /// one of the two indexes is wrong at a time and a refusal can't be put down to the other.
    /// </summary>
    private static readonly Gen<int> Index = Gen.OneOf(
        Gen.Int[int.MinValue, -1],
        Gen.Int[Beyond, int.MaxValue]
    );

    /// <summary>
    /// For amounts that must be at least 1, so zero counts as bad here along with the negatives. A
    /// negative amount matters most where goods or gems are taken away, since subtracting -5 would
    /// add 5. The battle losses have a range of their own that ends at -1, because a loss of zero
    /// is not out of range.
    /// </summary>
    private static readonly Gen<int> NotPositive = Gen.Int[int.MinValue, 0];

    /// <summary>
    /// Draws integers and throws away those that are a defined member, so the generator follows the
    /// enum when members are added. C# lets an enum hold a number without a name, which is how such
    /// a value can sit in a typed field and be sent. Defined numbers are few among all the ints, so
    /// draws are seldom thrown away.
    /// </summary>
    private static readonly Gen<Key> UnknownKey = Gen
        .Int.Where(value => !Enum.IsDefined((Key)value))
        .Select(value => (Key)value);

    /// <summary>
    /// The same filter for groups. It needs its own generator because a number unknown as a Key may
    /// well be a defined Group, and the other way round.
    /// </summary>
    private static readonly Gen<Group> UnknownGroup = Gen
        .Int.Where(value => !Enum.IsDefined((Group)value))
        .Select(value => (Group)value);

    /// <summary>
    /// Mixes far values with two picked edges. The ranges start 1,000 cells out, so they hold
    /// whatever the exact size of the grid, while -1 is the first cell outside it and int.MaxValue
    /// the one where adding a width or height overflows. Random draws over billions of values would
    /// hardly ever hit these two, so they are separate choices.
    /// </summary>
    private static readonly Gen<int> OffGridCoordinate = Gen.OneOf(
        Gen.Int[int.MinValue, -OffGrid],
        Gen.Int[OffGrid, int.MaxValue],
        Gen.Const(-1),
        Gen.Const(int.MaxValue)
    );

    /// <summary>
    /// Puts x, y or both off the grid. With a single axis off, the other lies between 0 and 10, a
    /// plausible cell, so a check that looks at one axis alone is found out: (3, -1) passes a test
    /// of x but not of y. The dynamite case uses this directly, while moving and building also get
    /// the cottage's cell, which is on the grid but taken.
    /// </summary>
    private static readonly Gen<Cell> OffGridCell = Gen.OneOf(
        Gen.Select(OffGridCoordinate, Gen.Int[0, 10], (x, y) => new Cell(x, y)),
        Gen.Select(Gen.Int[0, 10], OffGridCoordinate, (x, y) => new Cell(x, y)),
        Gen.Select(OffGridCoordinate, OffGridCoordinate, (x, y) => new Cell(x, y))
    );

    /// <summary>Cells the bakery cannot stand on: off the grid, or over the cottage.</summary>
    private static readonly Gen<Cell> TakenOrOffGrid = Gen.OneOf(OffGridCell, Gen.Const(Cottage));

    /// <summary>
    /// A quarter turn has the steps 0 to 3, so 4 is the first bad value above and -1 the first
    /// below. The cases that use it keep the place sound: a move goes to the bakery's own cell and
    /// a new building to the free one. A server that reduced the step modulo 4 instead of refusing
    /// it would be caught here.
    /// </summary>
    private static readonly Gen<int> BadRotation = Gen.OneOf(
        Gen.Int[int.MinValue, -1],
        Gen.Int[4, int.MaxValue]
    );

    /// <summary>Every case, named by the action type and the field that is out of range.</summary>
    public static IReadOnlyList<(string Name, Gen<IZoneAction> Action)> Cases { get; } =
    [
        Case(
            "skin tone",
            Gen.Int.Where(tone => tone is < 0 or >= ZoneCharacterLooks.SkinToneCount),
            t => new ZoneCharacterChangeSkinToneAction { SkinTone = t }
        ),
        Case(
            "name",
            Gen.OneOf(
                Gen.Const(""),
                Gen.Const("two words"),
                Gen.Const("semi;colon"),
                Gen.Char.AlphaNumeric.Array[
                        ZoneCharacterCustomizationLogic.MaxLength + 1,
                        Beyond / 100
                    ]
                    .Select(chars => new string(chars))
            ),
            name => new ZoneCharacterNameChangeAction { Name = name }
        ),
        Case("move cell", TakenOrOffGrid, cell => Move(cell.X, cell.Y, rotation: 0)),
        Case("move rotation", BadRotation, rotation => Move(BakeryCell.X, BakeryCell.Y, rotation)),
        Case(
            "move to a stage not entered",
            Gen.OneOf(Gen.Const(ShippedIds.Woods), Gen.Const(Nothing)),
            stage => Move(BakeryCell.X, BakeryCell.Y, 0) with { TargetGridId = stage }
        ),
        Case(
            "move an object that stays put",
            Gen.OneOf(
                Gen.Const(ShippedIds.Boat),
                Gen.Const(ShippedIds.FirstTree),
                Gen.Const(Nothing)
            ),
            id => Move(BakeryCell.X, BakeryCell.Y, 0) with { Id = id }
        ),
        Case(
            "build cell",
            TakenOrOffGrid,
            cell =>
                Build(
                    new ZoneLocationState
                    {
                        StageId = ShippedIds.Home,
                        X = cell.X,
                        Y = cell.Y,
                    }
                )
        ),
        Case(
            "build rotation",
            BadRotation,
            rotation =>
                Build(
                    new ZoneLocationState
                    {
                        StageId = ShippedIds.Home,
                        X = Free.X,
                        Y = Free.Y,
                        FootprintRotation = rotation,
                    }
                )
        ),
        Case(
            "build type",
            UnknownKey,
            key =>
                Build(
                    new ZoneLocationState
                    {
                        StageId = ShippedIds.Home,
                        X = Free.X,
                        Y = Free.Y,
                    }
                ) with
                {
                    ZoneType = key,
                }
        ),
        Case(
            "dynamite cell",
            OffGridCell,
            cell => new ZoneDynamiteAction
            {
                DynamiteType = Key.DynamiteRegular,
                StageId = ShippedIds.Home,
                Cell = cell,
            }
        ),
        Case(
            "dynamite type",
            UnknownKey,
            key => new ZoneDynamiteAction { DynamiteType = key, StageId = ShippedIds.Home }
        ),
        Case(
            "crate",
            Gen.Select(Index, Gen.Int[0, 2]),
            pair => new ZoneBoatDepositCrateAction
            {
                CrateIndex = pair.Item1,
                RequestIndex = pair.Item2,
            }
        ),
        Case(
            "crate request",
            Gen.Select(Gen.Int[0, 2], Index),
            pair => new ZoneBoatDepositCrateAction
            {
                CrateIndex = pair.Item1,
                RequestIndex = pair.Item2,
            }
        ),
        Case(
            "friend level",
            Index,
            index => new ZoneFriendshipConfirmLevelUpAction { Index = index }
        ),
        Case(
            "gift amount",
            NotPositive,
            amount => new ZoneFriendshipGiveGiftAction
            {
                GiftType = Key.Wheat,
                NpcType = Key.BakeryNPC,
                Amount = amount,
            }
        ),
        Case(
            "gift type",
            UnknownKey,
            key => new ZoneFriendshipGiveGiftAction
            {
                GiftType = key,
                NpcType = Key.BakeryNPC,
                Amount = 1,
            }
        ),
        Case("market slot", Index, slot => new ZoneMarketBuyAction { SlotIndex = slot }),
        Case("order slot", Index, slot => new ZoneOrderCompleteAction { SlotIndex = slot }),
        Case("order to delete", Index, slot => new ZoneOrderDeleteAction { SlotIndex = slot }),
        Case(
            "coin package",
            Index,
            index => new ZoneBuyCoinShopPackageAction { PackageIndex = index }
        ),
        Case("level", Index, level => new ZoneConfirmLevelUpAction { Level = level }),
        Case(
            "coat",
            Index,
            pattern => new ZoneChangeAnimalPatternAction { Id = ShippedIds.Cow, Pattern = pattern }
        ),
        Case(
            "feed",
            UnknownKey,
            key => new ZoneFeedAnimalAction { Id = ShippedIds.FirstTrough, AnimalFeed = key }
        ),
        Case(
            "conversion slot",
            Index,
            slot => new ZoneConversionBuildingApplyOverheadToSlotAction
            {
                BuildingId = ShippedIds.WishingWell,
                SlotIndex = slot,
            }
        ),
        Case(
            "conversion cooldown slot",
            Index,
            slot => new ZoneConversionBuildingSkipSlotCooldownAction
            {
                BuildingId = ShippedIds.WishingWell,
                SlotIndex = slot,
            }
        ),
        Case(
            "conversion amount",
            NotPositive,
            amount => new ZoneConversionBuildingConvertItemAction
            {
                BuildingId = ShippedIds.WishingWell,
                ItemType = Key.Wheat,
                Amount = amount,
            }
        ),
        Case(
            "energy",
            NotPositive,
            energy => new ZoneInvestEnergyAction
            {
                Id = ShippedIds.FirstTree,
                energyInvestment = energy,
            }
        ),
        Case(
            "gems spent",
            NotPositive,
            gems => new ZoneSpendPremiumAction { PremiumAmount = gems }
        ),
        Case(
            "goods bought",
            NotPositive,
            amount => new ZoneBuyItemAction { Item = new ZoneIntData(Key.Wheat, amount) }
        ),
        Case(
            "good bought",
            UnknownKey,
            key => new ZoneBuyItemAction { Item = new ZoneIntData(key, 1) }
        ),
        Case(
            "goods sold",
            NotPositive,
            amount => new ZoneMarketSellItemsAction { Items = new ZoneIntData(Key.Wheat, amount) }
        ),
        Case(
            "goods sold to a trader",
            NotPositive,
            amount => new ZoneSellRequestedItemToTraderAction
            {
                TraderId = Nothing,
                Item = new ZoneIntData(Key.Wheat, amount),
            }
        ),
        Case(
            "battle outcome",
            Gen.Int.Where(state => !Enum.IsDefined((BattleState)state)),
            state => new ZoneBattleResultAction { Id = Nothing, BattleState = (BattleState)state }
        ),
        Case(
            "battle losses",
            Gen.Int[int.MinValue, -1],
            amount => new ZoneBattleResultAction
            {
                Id = Nothing,
                BattleState = BattleState.Won,
                PlayerCasualties = [new ZoneBattleSquadCasualty(0, Key.Wheat, amount)],
            }
        ),
        Case(
            "group seen",
            UnknownGroup,
            group => new NewUnlockedGroupViewedAction { Group = group }
        ),
        Case("item seen", UnknownKey, key => new NewUnlockedItemViewedAction { Item = key }),
        Case("dialog", UnknownKey, key => new ZoneMarkNpcDialogAsShownAction { DialogKey = key }),
        Case("buddy", UnknownKey, key => new ZoneSelectAdventureNpcAction { AdventureNpc = key }),
        Case("skill", UnknownKey, key => new ZoneUpgradeSkillAction { Skill = key }),
        Case(
            "collection",
            UnknownKey,
            key => new ZoneConsumeCollectionAction { CollectionId = key }
        ),
        Case(
            "recipe",
            UnknownKey,
            key => new ZoneProductionStartAction { Id = ShippedIds.Bakery, ZoneType = key }
        ),
        Case(
            "seed",
            UnknownKey,
            key => new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = key }
        ),
        Case(
            "resource",
            UnknownKey,
            key => new ZoneResourceFactoryStartAction
            {
                Id = ShippedIds.Orchard,
                ResourceType = key,
            }
        ),
        Case(
            "upgrade",
            UnknownKey,
            key => new ZoneUpgradeAction { Id = ShippedIds.Bakery, ZoneType = key }
        ),
        Case(
            "store as",
            UnknownKey,
            key => new ZoneMoveBuildingToInventoryAction { Id = ShippedIds.Bakery, ZoneType = key }
        ),
        Case(
            "cinematic",
            UnknownKey,
            key => new ZoneCinematicFinishedAction { Cinematic = new ZoneTypeEntityTouple(key) }
        ),
        Case("stage", Gen.Const(Nothing), stage => new ZoneSwitchStageAction { StageId = stage }),
        Case("quest", Gen.Const(Nothing), quest => new ZoneCompleteQuestAction { Quest = quest }),
        Case(
            "quest seen",
            Gen.Const(Nothing),
            quest => new ZoneMarkQuestsAsSeenAction { QuestsToBeMarkedAsSeen = [quest] }
        ),
        Case(
            "goal skipped",
            Gen.Const(Nothing),
            goal => new ZoneSkipStepAction { ConditionId = goal }
        ),
        Case(
            "survey",
            Gen.Const(Nothing),
            quest => new ZoneSurveyTakenAction { SurveyQuestId = quest }
        ),
        Case(
            "trade",
            Gen.Const(Nothing),
            trader => new ZoneCompleteTradeAction { TraderId = trader }
        ),
        Case("collect", Gen.Const(Nothing), id => new ZoneCollectAction { Id = id }),
        Case("skip", Gen.Const(Nothing), id => new ZoneSkipTimerAction { Id = id }),
        Case(
            "workers",
            Gen.Const(Nothing),
            id => new ZoneBuyPremiumWorkersAction { ProductionBuildingId = id }
        ),
        Case(
            "construction",
            Gen.Const(Nothing),
            id => new ZoneCompleteBuildingStepAction { BuildingId = id }
        ),
        Case("refuel", Gen.Const(Nothing), id => new ZoneAutoProductionRefuelAction { Id = id }),
        Case("slot", Gen.Const(Nothing), id => new ZoneProductionUnlockSlotAction { Id = id }),
        Case("spawn", Gen.Const(Nothing), id => new ZoneResourceFactorySpawnAction { Id = id }),
        Case("battle", Gen.Const(Nothing), id => new ZoneBattleEncounterAction { Id = id }),
        Case("boost", Gen.Const(Nothing), id => new ZoneAnimalBoostAction { Id = id }),
        Case("revive", Gen.Const(Nothing), id => new ZoneAnimalReviveAction { Id = id }),
        Case(
            "revive and boost",
            Gen.Const(Nothing),
            id => new ZoneAnimalReviveAndBoostAction { Id = id }
        ),
        Case(
            "dynamite object",
            Gen.Const(Nothing),
            id => new ZoneDynamiteEntityAction { EntityId = id }
        ),
    ];

    /// <summary>Any case, stamped at <paramref name="stamp"/>.</summary>
    public static Gen<(string Name, IZoneAction Action)> Any(DateTime stamp) =>
        Gen.Int[0, Cases.Count - 1]
            .SelectMany(index =>
                Cases[index].Action.Select(action => (Cases[index].Name, Stamped(action, stamp)))
            );

    /// <summary>
    /// Sets the time on the action itself and hands the same object back, which is fine because the
    /// case functions make a new action for every draw. It also replaces the Play.Time that Move
    /// has already set, so a caller of Any can use a clock that has moved on.
    /// </summary>
    private static IZoneAction Stamped(IZoneAction action, DateTime stamp)
    {
        action.ExecutionTime = stamp;
        return action;
    }

    /// <summary>
    /// Turns a generator of bad values and a function that builds an action around one into a named
    /// generator of actions. The name starts with the action's type, as in "ZoneOrderCompleteAction
    /// order slot", so a failure tells which action and which field it was even where several cases
    /// share a type. The type comes from what the lambda returns at compile time, so a lambda typed
    /// as the interface would lose it. The cast to IZoneAction lets cases of different action types
    /// stand in one list.
    /// </summary>
    private static (string, Gen<IZoneAction>) Case<T, TAction>(
        string name,
        Gen<T> values,
        Func<T, TAction> make
    )
        where TAction : IZoneAction =>
        (typeof(TAction).Name + " " + name, values.Select(value => (IZoneAction)make(value)));

    /// <summary>The bakery moved to a cell of the home island, stamped at the start of play.</summary>
    public static ZoneMoveObjectOnGridAction Move(int x, int y, int rotation) =>
        new()
        {
            Id = ShippedIds.Bakery,
            Name = Key.Bakery,
            TargetGridId = ShippedIds.Home,
            CellX = x,
            CellY = y,
            RotationStep = rotation,
            ExecutionTime = Play.Time,
        };

    /// <summary>
    /// A field to be built at the given location. The type is a known key and the callers choose
    /// the location, so a case spoils one part and leaves the other alone; the "build type" case
    /// does the reverse, with a free cell and a replaced type. No time is set here, unlike in Move,
    /// so the action has to pass through Any or be stamped by its user before it is sent.
    /// </summary>
    private static ZoneCreateBuildingAction Build(ZoneLocationState location) =>
        new() { ZoneType = Key.FarmPlot, Location = location };
}
