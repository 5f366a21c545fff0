/*
 * Starts the headless game with one stick of dynamite in store and uses it through the HUD. One
 * test places the stick by the oak, confirms, and follows the result through the world, the store,
 * the energy and the backend; the other checks that the dynamite button leaves the quest button
 * free. Both get their player from StartWithAStick and dispose of it themselves.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.World;

/// <summary>A stick of dynamite from the storage, set down by the HUD's button beside what is in the way.</summary>
public sealed class DynamiteTests
{
    [Fact]
    public void A_stick_placed_from_the_hud_by_the_oak_over_no_drawn_grid_and_confirmed_blows_the_oak_away_and_the_backend_keeps_it()
    {
        using var player = StartWithAStick();
        var world = new WorldWatch(player);
        var mode = player.Game.Main.PlaceDynamiteState;
        var oak = world.Object(ShippedIds.FirstTree);
        var energy = world.Energy;

        var button = DynamiteButton(player);
        player.Tap(button.SceneObject.GetRect());
        var panel = player.ConfirmPanel();
        player.Tap(oak);
        // Confirming waits until the oak is marked, as the blast is expected to take what the mode
        // lists as in reach.
        player.WaitUntil(
            () => mode.CurrentEffectedObjects.Any(hit => hit.EntityId == ShippedIds.FirstTree),
            "the oak to be marked as in reach of the stick"
        );
        // The stick's grid covers the whole stage; it answers taps but is not drawn over the island.
        var grid = Assert.IsType<BuildingGridView>(Assert.Single(mode.GridViews.Values));
        Assert.True(grid.SceneObject.ActiveInHierarchy, "The stick's grid does not answer taps");
        Assert.False(grid.Quad?.Enabled ?? false, "A grid is drawn over the whole stage");
        // Placing alone spends nothing: the stick leaves the store after the confirmation.
        Assert.Equal(1, world.Items(Key.DynamiteRegular));
        player.TapPanelButton(panel, "Confirm");

        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the oak to be blown away");
        // Exactly one action, so a confirmation sent twice fails.
        Assert.Single(world.Heard<ZoneDynamiteAction>());
        Assert.Equal(0, world.Items(Key.DynamiteRegular));
        // The blast does the work the character would have done, and costs no energy.
        Assert.Equal(energy, world.Energy);
        player.WaitUntil(() => ScreenFinder.Find<ConfirmPanelView>() is null, "the panel to close");

        player.AssertTheBackendKeeps(world);
    }

    [Fact]
    public void With_a_stick_in_store_the_quest_button_beside_the_dynamite_still_opens_the_quests()
    {
        using var player = StartWithAStick();
        var dynamite = DynamiteButton(player);
        var quests = player.Await(
            () => ScreenFinder.Find<QuestHUDButton>(hud => hud.OpenButton is not null)?.OpenButton,
            "the HUD's quest button"
        );
        // Compares the two rectangles in world space, and the tap below then shows that the quest
        // button really answers.
        Assert.False(
            dynamite
                .SceneObject.GetRect()
                .WorldRect.Overlaps(quests.SceneObject.GetRect().WorldRect),
            "The dynamite button covers the quest button"
        );

        player.Tap(quests.SceneObject.GetRect());
        player.Await(() => ScreenFinder.Find<QuestsView>(), "the quests screen");
    }

    /// <summary>
    /// The caller owns the returned player and must dispose of it.
    /// </summary>
    private static HeadlessPlayer StartWithAStick()
    {
        var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 50, 20, Of(Key.DynamiteRegular, 1))
        );
        try
        {
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
            return player;
        }
        catch
        {
            // If the wait fails, no caller has the player yet, so it is disposed of here before
            // the error goes on.
            player.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Waits for a button that is interactable, since one merely shown might not answer the tap.
    /// </summary>
    private static Button DynamiteButton(HeadlessPlayer player) =>
        player.Await(
            () =>
                ScreenFinder
                    .Find<DynamiteHudView>(hud => hud.Button is { Interactable: true })
                    ?.Button,
            "the HUD's dynamite button"
        );
}
