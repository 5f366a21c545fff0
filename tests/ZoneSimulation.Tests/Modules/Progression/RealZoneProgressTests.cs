/*
 * Follows one gain of experience through the zone's real composition, from an executed action to
 * stored state, published events and the confirmation queue. The test builds a Simulator by hand,
 * runs a small Give action and then a ZoneConfirmLevelUpAction, and reads the results from the
 * zone, the player state and the hub. The gain must come first, since a level can be confirmed
 * only while it is queued.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Progression;

/// <summary>Experience and level-ups through the zone's own composition; only the order board and boat are fakes.</summary>
public sealed class RealZoneProgressTests
{
    public RealZoneProgressTests() => ProgressZone.LoadCatalogue();

    [Fact]
    public void Experience_added_as_an_item_crosses_levels_pays_their_rewards_and_queues_them_for_confirmation()
    {
        var calls = new List<string>();
        var config = new ZonePlayerConfig { LevelConfigs = [ProgressZone.PlayerCurve()] };
        // Index 1 is level 2. Its coupons are swapped for soft currency, whose balance can be read
        // straight from the player state.
        config.LevelConfigs[0].levelDefinitions[1].LevelUpRewards =
        [
            new ZoneIntData(Key.SoftCurrency, 50),
        ];
        var player = new ZonePlayerState
        {
            Id = "player-1",
            IdSequence = 1,
            LevelData = [new ZoneLevelState { ZoneType = Key.PlayerCharacter, Level = 1 }],
            RngState = new ZoneRandomNumberGenerator.ZoneRandomState { SerializedSeed0 = 7 },
        };
        var factory = new ZoneDataAccessFactory();
        var hub = new RecordingHub();
        var zone = new Simulator(
            new ZoneStateContainer([], player),
            hub,
            new ZoneGameDesignAccess(factory, new ZoneConfigContainer([], config)),
            factory,
            (simulation, views, modules) =>
            {
                // The real composition runs first and the two fakes are assigned after it; the
                // other way round, it could overwrite them.
                ZoneModuleComposition.Compose(simulation, views, modules);
                modules.OrderBoardLogic = FakeModule.Create<IZoneOrderBoardLogic>(calls);
                modules.BoatLogic = FakeModule.Create<IZoneBoatLogic>(calls);
            }
        );
        var time = new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

        // Levels 1 and 2 cost 10 + 20, so 35 reaches level 3 with 5 left and queues levels 2 and
        // 3.
        zone.ExecuteZoneAction(new Give(Key.CharacterXp, 35) { ExecutionTime = time });
        zone.ExecuteZoneAction(new ZoneConfirmLevelUpAction { Level = 2, ExecutionTime = time });

        Assert.Equal(3, zone.LevelXp.Level);
        Assert.Equal(5, zone.LevelXp.Xp);
        // The reward is 50 and not 100 after the level was both reached and confirmed, so it is
        // paid once.
        Assert.Equal(50, player.SoftCurrency);
        Assert.Equal([3], player.UnconfirmedLevelUps);
        Assert.Equal(
            [2, 3],
            hub.Published.OfType<ZoneCharacterLevelUpInfoEvent>().Select(e => e.Level)
        );
        // One notice for each level crossed, not one for the whole gain.
        Assert.Equal(
            2,
            calls.Count(c => c.StartsWith("OnPlayerLevelUp", StringComparison.Ordinal))
        );
        // Whether the repeated confirmation throws is left open on purpose; the check after it
        // requires that level 3 stays queued.
        _ = Record.Exception(() =>
            zone.ExecuteZoneAction(new ZoneConfirmLevelUpAction { Level = 2, ExecutionTime = time })
        );
        Assert.Equal([3], player.UnconfirmedLevelUps);
    }

    private record struct Give(Key Item, int Amount) : IZoneAction
    {
        public DateTime ExecutionTime { get; set; }

        public readonly MainFeature FeatureMainType => MainFeature.Character;

        public readonly string? FeatureSubType => "test";

        /// <summary>
        /// Goes through the general item entry point instead of calling the level logic, so the
        /// routing of CharacterXp to experience is tested too.
        /// </summary>
        public readonly void ExecuteOn(IZoneLocator locator) => locator.ItemLogic.Add(Item, Amount);
    }
}
