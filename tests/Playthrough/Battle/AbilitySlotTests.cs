using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// The firestorm's slot on the ability bar, played by pointer: it sparks and its halo pops when the firestorm is
/// ready; a tap aims it and fades the slot's cancel button in; and the aim is put down again by a second tap on the
/// slot, by its cancel button, or by a drag from the field that ends on the slot.
/// </summary>
public sealed class AbilitySlotTests
{
    // Open ground behind the player's cells, well away from the wolves.
    private static readonly Vector3 BehindTheCells = new(5, 0, 0);

    // Frames for the cancel button to fade in or out.
    private const int FadeFrames = 20;

    [Fact]
    public void The_ready_slot_sparks_and_its_aim_is_put_down_by_a_tap_the_cancel_button_or_a_drag_back_onto_it()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        var panel = Battles.Enter(player, ShippedIds.Encounter);
        Battles.PlaceEveryCard(player, panel);
        player.Tap(panel.StartBattleButton!.SceneObject.GetRect());
        var bar = player.Await(HeadlessPlayer.Shown<AbilityPresenter>, "the ability bar");
        var slot = bar.AbilityWidgets[0];
        var reference = new UiReferenceKey(
            Key.Firestorm,
            default,
            Key.None,
            ZoneTypeNames.Group.None
        );
        player.WaitUntil(
            () => player.Game.Main.UiReferenceService.GetUiReference(reference) == slot.SceneObject,
            "guidance to find the firestorm's slot"
        );

        player.WaitUntil(() => slot.IsReady, "the firestorm to be ready");
        Assert.True(slot.AbilityReadyParticles!.ParticleCount > 0, "the ready slot gave no sparks");
        Assert.True(slot.AbilityReadyOutline!.SceneObject.ActiveInHierarchy);
        Assert.True(
            slot.AnimationComponent!.IsPlayingState(BattleAbilityWidget.AbilityReadyClip)
                || slot.AnimationComponent.IsPlayingState(BattleAbilityWidget.AbilityReadyIdleClip),
            "the ready slot plays no clip"
        );
        var aiming = BattleSceneLookup.Find<BattleAbilityPresenter>()!;
        var field = player.ScreenPointOf(
            player.Game.Main.BattleDataProvider.GetSpawnAreaCenter() - BehindTheCells,
            "the open ground"
        );

        // A second tap on the slot.
        Aim(player, slot, aiming);
        player.Tap(slot.SceneObject.GetRect());
        PutDown(player, slot, aiming, world, 1);

        // The cancel button.
        Aim(player, slot, aiming);
        player.Tap(slot.CancelButton!.SceneObject.GetRect());
        PutDown(player, slot, aiming, world, 2);

        // A drag from the field that ends on the slot.
        Aim(player, slot, aiming);
        player.Drag(field, HeadlessPlayer.ScreenPointOf(slot.Button!.SceneObject.GetRect()));
        PutDown(player, slot, aiming, world, 3);

        Assert.Empty(world.Heard<BattleSimulationMessages.AbilityTriggered>());
        player.ThrowIfErrors();
    }

    private static void Aim(
        HeadlessPlayer player,
        BattleAbilityWidget slot,
        BattleAbilityPresenter aiming
    )
    {
        player.Tap(slot.SceneObject.GetRect());
        player.WaitUntil(() => aiming.IsLookingForPosition, "the firestorm to be aimed");
        Assert.True(slot.IsSelected);
        player.Step(FadeFrames);
        Assert.Equal(1, slot.CancelButtonCanvasGroup!.Alpha);
        Assert.True(HeadlessPlayer.TakesTaps(slot.CancelButton!.SceneObject.GetRect()));
        // Aimed, the sparks are put away.
        Assert.False(slot.AbilityReadyParticles!.SceneObject.ActiveSelf);
    }

    private static void PutDown(
        HeadlessPlayer player,
        BattleAbilityWidget slot,
        BattleAbilityPresenter aiming,
        WorldWatch world,
        int cancels
    )
    {
        player.WaitUntil(() => !aiming.IsLookingForPosition, "the aim to be put down");
        Assert.Equal(cancels, world.Heard<BattleSimulationMessages.AbilityCanceled>().Count);
        Assert.False(slot.IsSelected);
        player.Step(FadeFrames);
        Assert.Equal(0, slot.CancelButtonCanvasGroup!.Alpha);
        // Put down, the firestorm is ready again and glows afresh.
        player.WaitUntil(() => slot.IsReady, "the firestorm to be ready again");
        Assert.True(slot.AbilityReadyParticles!.SceneObject.ActiveSelf);
    }
}
