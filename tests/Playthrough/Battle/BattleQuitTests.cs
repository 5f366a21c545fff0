using Brindor.Battle.Simulation;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Cameras;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.State;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// A game closed in the middle of a fight: the next start brings that battle back from its set-up, with every
/// troop the player had and the wolves in full, and the battle then fought counts once. The woods' rain stays on
/// the island and stops over the battlefield.
/// </summary>
public sealed class BattleQuitTests
{
    // The battle's dice are seeded from the machine's tick count at each start, and about one fight in thirty is
    // lost on them; the game after the restart rolls dice of its own seed, so it goes the same on every run.
    private const uint Dice = 1;

    [Fact]
    public void A_fight_left_by_quitting_starts_again_at_the_next_start_with_no_troop_lost_or_doubled()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        var swordsmen = world.Items(Key.BAC_PL_Swordsmen);
        var archers = world.Items(Key.BAC_PL_Archers);

        // The woods are rainy; the island's rain stops over the battlefield, which has weather of its own.
        player.WaitUntil(() => IslandRain(player) is { IsEmitting: true }, "the woods' rain");
        var panel = Battles.Enter(player, ShippedIds.Encounter);
        Assert.False(
            IslandRain(player)?.IsEmitting ?? false,
            "the island's rain falls on the field"
        );
        var wolves = player.Game.Main.BattleDataProvider.GetEnemyUnits().Count;
        Battles.PlaceEveryCard(player, panel);
        player.Tap(panel.StartBattleButton!.SceneObject.GetRect());
        player.Await(HeadlessPlayer.Shown<BattleUiPanelPresenter>, "the fight's HUD");
        var fallen = () =>
            player
                .Game.Main.BattleDataProvider.GetAllUnits()
                .Sum(squad => squad.InitialSquadSize - squad.SquadSize);
        player.WaitUntil(() => fallen() > 0, "the first unit to fall");

        player.Restart();
        MathHelpers.Random.Seed(Dice);

        // The save holds the battle as begun, so the start goes straight back to the wolves' set-up.
        var again = Battles.Setup(player);
        var battle = player.Game.Main.BattleDataProvider;
        Assert.Equal(
            BattleState.Started,
            player
                .Game.Main.ZoneInfoService.Stage!.BattleEncounter.GetCurrentBattleState()
                .BattleState
        );
        Assert.Equal(BattleState.NotStarted, battle.GetResult());
        Assert.Empty(battle.GetOwnUnits());
        Assert.Equal(wolves, battle.GetEnemyUnits().Count);
        Assert.All(
            battle.GetEnemyUnits(),
            squad => Assert.Equal(squad.InitialSquadSize, squad.SquadSize)
        );
        Assert.Equal(swordsmen, world.Items(Key.BAC_PL_Swordsmen));
        Assert.Equal(archers, world.Items(Key.BAC_PL_Archers));

        Battles.PlaceEveryCard(player, again);
        Battles.FightToTheEnd(player, again);
        player.WaitUntil(
            () => player.GameCamera?.Mode == GameCamera.CameraMode.MoveMode,
            "the camera to come back to the island"
        );
        var main = player.Game.Main;
        player.WaitUntilShown(main.ZoneInfoService.Stage!.Location.CurrentStage);
        Assert.Equal(BattleState.Won, battle.GetResult());
        player.WaitUntil(() => !world.Exists(ShippedIds.Encounter), "the wolves to be gone");
        player.WaitUntil(
            () => IslandRain(player) is { IsEmitting: true },
            "the rain back in the woods"
        );
        var lost = battle.GetPlayerCasualties().Sum(casualty => casualty.Amount);
        Assert.Equal(
            swordsmen + archers - lost,
            world.Items(Key.BAC_PL_Swordsmen) + world.Items(Key.BAC_PL_Archers)
        );
        Assert.Null(BattleSceneLookup.Find<UnitPresenter>());

        // The victory is saved: one more start finds the wolves gone and the troops as the battle left them.
        var left = world.Items(Key.BAC_PL_Swordsmen) + world.Items(Key.BAC_PL_Archers);
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable again");
        Assert.False(world.Exists(ShippedIds.Encounter));
        Assert.Equal(left, world.Items(Key.BAC_PL_Swordsmen) + world.Items(Key.BAC_PL_Archers));
        Assert.Null(HeadlessPlayer.Shown<BattleSetupPanelPresenter>());
        player.ThrowIfErrors();
    }

    private static ParticleSystem? IslandRain(HeadlessPlayer player) =>
        player.GameCamera?.BuildModeCursorTransform?.SceneObject.GetComponentInChildren<ParticleSystem>();
}
