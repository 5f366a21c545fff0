/*
 * Plays one firestorm in a headless player from the filling of its slot to its cooldown, checking
 * the game's objects and the simulation's messages at each stage. WorldWatch is made before the
 * battle is entered, and the last pause message it heard tells whether the fight is halted. The
 * stages lean on one another: the tap on empty ground must leave the aim up for the drag to use,
 * and the drag must land before the cooldown can be seen.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Rendering;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Scenery.Shaders;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// The firestorm, which a player has from the third level, aimed on the field by pointer: its slot on the bar
/// fills and glows, a tap halts and darkens the fight, a tap on empty ground keeps it aimed, a drag onto the wolves
/// drops the burning pitch on them, and the slot cools down.
/// </summary>
public sealed class BattleAbilityTests
{
    // Open ground behind the player's cells, well away from the wolves.
    private static readonly Vector3 BehindTheCells = new(5, 0, 0);

    [Fact]
    public void The_firestorm_is_aimed_while_the_fight_halts_falls_once_on_the_wolves_and_cools_down()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        var battle = player.Game.Main.BattleDataProvider;

        var panel = Battles.Enter(player, ShippedIds.Encounter);
        Battles.PlaceEveryCard(player, panel);
        player.Tap(panel.StartBattleButton!.SceneObject.GetRect());
        var bar = player.Await(HeadlessPlayer.Shown<AbilityPresenter>, "the ability bar");
        var slot = bar.AbilityWidgets[0];
        // The bar may be shown before its slot is filled, and the slot before its icon is there,
        // so each has its own wait.
        player.WaitUntil(() => !slot.IsEmpty, "the firestorm's slot on the bar");
        Assert.Equal(Key.Firestorm, slot.GetZoneType());
        player.WaitUntil(
            () => slot.AbilityIcon?.Image?.Sprite is not null,
            "the firestorm's icon in its slot"
        );
        Assert.All(bar.AbilityWidgets.Skip(1), widget => Assert.True(widget.IsEmpty));
        player.WaitUntil(() => slot.IsReady, "the firestorm to be ready");

        player.Tap(slot.SceneObject.GetRect());
        var aiming = BattleSceneLookup.Find<BattleAbilityPresenter>()!;
        player.WaitUntil(() => aiming.IsLookingForPosition, "the firestorm to be aimed");
        // Aiming darkens the field through a global shader keyword and halts the fight through a
        // message. Both are checked again after the drop, so that neither outlasts the aim.
        Assert.True(ShaderGlobals.IsKeywordEnabled(ShaderConstants.DarkenShaderKeyword));
        Assert.True(world.Heard<BattleSimulationMessages.BattlePauseChanged>()[^1].IsPaused);
        // Squads of size zero are passed over, because the rest of the test needs wolves on the
        // field to aim at and to read health from.
        var wolves = battle.GetEnemyUnits().First(squad => squad.SquadSize > 0);
        var presenter = BattleSceneLookup.Find<UnitPresenter>()!;
        // The place is read while the fight is halted, so the wolves should still be there when
        // the drag ends on it.
        var pack = presenter
            .GetUnitView(wolves.SquadId)!
            .GetUnobstructedSquadCenterOfMassPosition();
        var health = WolvesHealth(presenter, wolves.SquadId);
        // Had the fight gone on, blows struck during these frames could have lowered the sum; an
        // equal value shows that the halt holds.
        player.Step(30);
        Assert.Equal(health, WolvesHealth(presenter, wolves.SquadId));

        // Let go over open ground, where it would burn nobody: it stays aimed.
        var empty = player.ScreenPointOf(
            battle.GetSpawnAreaCenter() - BehindTheCells,
            "the open ground"
        );
        player.Tap(empty);
        player.Step(2);
        Assert.True(aiming.IsLookingForPosition, "the firestorm fell where nobody stands");
        Assert.Empty(world.Heard<BattleSimulationMessages.AbilityTriggered>());

        // The drag begins on ground where letting go has just been shown to drop nothing, so only
        // its end can set the firestorm off. Height is set to 0 because the pack's centre of mass
        // may lie above the ground.
        player.Drag(empty, player.ScreenPointOf(pack with { Y = 0 }, "the wolves"));
        player.WaitUntil(
            () => world.Heard<BattleSimulationMessages.AbilityEffectDone>().Count > 0,
            "the pitch to land"
        );
        // Nothing had been triggered after the tap on empty ground, so a single trigger now means
        // that the drag fired once and only once.
        Assert.Single(world.Heard<BattleSimulationMessages.AbilityTriggered>());
        Assert.True(
            world.Heard<BattleSimulationMessages.AbilityEffectDone>()[0].AffectedUnitCount > 0,
            "the pitch missed the wolves"
        );
        // Other shots may have been heard in the same fight, so the pitch only has to be among
        // them.
        Assert.Contains(
            world.Heard<BattleSimulationMessages.ProjectileCreated>(),
            shot => shot.TemplateReference == Content.Models.Battle.Projectiles.PitchKey
        );
        Assert.False(ShaderGlobals.IsKeywordEnabled(ShaderConstants.DarkenShaderKeyword));
        Assert.False(world.Heard<BattleSimulationMessages.BattlePauseChanged>()[^1].IsPaused);
        // The fight's HUD comes back with the time left, not the battle's whole time.
        var hud = player.Await(HeadlessPlayer.Shown<BattleUiPanelPresenter>, "the fight's HUD");
        // The whole time goes through the timer's own FormatTime, so the two texts can differ only
        // by the time they show and not by its format.
        Assert.NotEqual(
            hud.BattleTimerText!.FormatTime(BattleDataProvider.GetBattleTime()),
            hud.BattleTimerText.TextComponent!.Text
        );
        // A slot that isn't ready need not be cooling, so the progress must also have risen above
        // zero.
        player.WaitUntil(
            () => !slot.IsReady && slot.CooldownProgress > 0,
            "the firestorm to cool down"
        );
        // There is no event to wait for when a tap is ignored, so two frames are allowed in which
        // a wrongly accepted aim would show.
        player.Tap(slot.SceneObject.GetRect());
        player.Step(2);
        Assert.False(aiming.IsLookingForPosition, "a cooling firestorm could be aimed");
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Adds up the health held by the squad's entity views, so it reads what is presented on the
    /// field. The squad must still have a view when this is called.
    /// </summary>
    private static int WolvesHealth(UnitPresenter presenter, long squad) =>
        presenter.GetUnitView(squad)!.EntityViews.Sum(unit => unit.CurrentHealth);
}
