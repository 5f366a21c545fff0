using Brindor.Battle.Messages;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Effects.Service;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// The healers' blessing, which a player has from the sixth level, aimed by pointer as a player does: once it is
/// ready and the wolves have hurt someone, a tap on its slot halts the fight, a drag takes its ring over the
/// wounded, the release heals them there (their health bars rise) under its rising light, and the slot cools
/// down.
/// </summary>
public sealed class MendAbilityTests
{
    // The level that opens the blessing.
    private const int HealersLevel = 6;

    [Fact]
    public void The_blessing_dragged_over_the_wounded_heals_them_and_cools_down()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(HealersLevel, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        var panel = Battles.Enter(player, ShippedIds.Encounter);
        Battles.PlaceEveryCard(player, panel);
        player.Tap(panel.StartBattleButton!.SceneObject.GetRect());
        var bar = player.Await(HeadlessPlayer.Shown<AbilityPresenter>, "the ability bar");
        var slot = player.Await(
            () => bar.AbilityWidgets.FirstOrDefault(widget => widget.GetZoneType() == Key.Mend),
            "the blessing's slot on the bar"
        );
        var presenter = BattleSceneLookup.Find<UnitPresenter>()!;
        player.WaitUntil(
            () => slot.IsReady && Wounded(presenter) is not null,
            "the blessing to be ready while someone is hurt"
        );

        player.Tap(slot.SceneObject.GetRect());
        var aiming = BattleSceneLookup.Find<BattleAbilityPresenter>()!;
        player.WaitUntil(() => aiming.IsLookingForPosition, "the blessing to be aimed");
        var wounded = Wounded(presenter)!;
        var health = wounded.CurrentHealth;
        var share = Share(wounded);
        var effects = (VisualEffectService)aiming.visualEffectService!;
        var running = effects.RunningEffectsCount;
        player.Drag(
            player.ScreenPointOf(aiming.marker!.Transform.Position, "the blessing's ring"),
            player.ScreenPointOf(wounded.Transform.Position, "the wounded")
        );

        player.WaitUntil(
            () => world.Heard<BattleSimulationMessages.AbilityEffectDone>().Count > 0,
            "the blessing to fall"
        );
        Assert.Single(world.Heard<BattleSimulationMessages.AbilityTriggered>());
        Assert.Contains(
            world.Heard<BattleSimulationMessages.AbilityApplied>(),
            applied => applied.UnitEntity == wounded.Entity
        );
        Assert.True(wounded.CurrentHealth > health, "the blessing healed nobody it fell on");
        Assert.True(effects.RunningEffectsCount > running, "the blessing fell without its light");
        var healthBar = wounded.healthBarView!;
        player.WaitUntil(
            () => healthBar.FillValue > share && wounded.LastShownHealth > health,
            "the wounded's health bar to rise"
        );
        player.WaitUntil(
            () => !slot.IsReady && slot.CooldownProgress > 0,
            "the blessing to cool down"
        );
        player.ThrowIfErrors();
    }

    // A living unit of the player's that the wolves have hurt.
    private static UnitEntityView? Wounded(UnitPresenter presenter) =>
        presenter
            .EntityViews.Values.Where(unit => unit.IsPlayerUnit && !unit.IsDead)
            .FirstOrDefault(unit => unit.CurrentHealth > 0 && Share(unit) < 1);

    private static float Share(UnitEntityView unit) =>
        unit.CurrentHealth / (float)unit.MaximumHealth;
}
