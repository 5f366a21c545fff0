/*
 * Reads the selection glow from the materials of an object's loaded view and checks what starts it
 * and what ends it. It moves from a tree to a bush as each is tapped, holds on a building site
 * while its stages are open, and leaves the wolves once their dialog has opened. Each test first
 * asserts that its objects do not glow, so a glow seen later can be put down to the tap.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.World;

/// <summary>
/// The object the player tapped glows, and only that one; a construction site glows while its stages are open.
/// </summary>
public sealed class SelectionGlowTests
{
    [Fact]
    public void A_tapped_object_glows_until_another_is_tapped()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var tree = world.Object(ShippedIds.FirstTree);
        var bush = world.Object(ShippedIds.Bush);
        Assert.False(Glows(tree));
        Assert.False(Glows(bush));

        player.Tap(tree);
        player.WaitUntil(() => Glows(tree), "the tapped tree to glow");
        Assert.False(Glows(bush));

        player.Tap(bush);
        player.WaitUntil(() => Glows(bush), "the tapped bush to glow");
        // No wait here: once the bush is seen to glow, the tree must already have lost its own
        // glow.
        Assert.False(Glows(tree));
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tapped_site_glows_while_its_stages_are_open()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(5, 2000, 50, Builder.Of(Key.Wood, 10), Builder.Of(Key.Planks, 10))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var site = player.WorldObjectOf(
            player.PlaceWhereProposed(Tab.ProductionBuildings, Key.Dairy)
        );
        // Glows reads the loaded view without a null check, so the view has to be there before the
        // first call.
        player.WaitUntil(() => site.LoadedView is not null, "the dairy's site");
        Assert.False(Glows(site.SceneObject));

        player.Tap(site.SceneObject);
        var stages = player.StagesScreen();
        // A few frames pass with the screen open before the glow is read once, without polling, so
        // it has to be holding at that moment.
        player.Step(3);
        Assert.True(Glows(site.SceneObject), "the site whose stages are open does not glow");

        player.Tap(stages.CloseButton!.SceneObject.GetRect());
        player.WaitUntil(() => !Glows(site.SceneObject), "the site to stop glowing");
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_tapped_wolves_glow_while_the_camera_closes_in_on_the_player()
    {
        using var player = HeadlessPlayer.StartFresh();
        var wolves = EncounterDialogTests.WolvesInTheWoods(player);
        Assert.False(Glows(wolves));

        player.Tap(wolves);
        // The glow has to be caught before the dialog is awaited; by the time the dialog is there,
        // the glow may already be over.
        player.WaitUntil(() => Glows(wolves), "the tapped wolves to glow");
        // Their dialog, once open, ends the selection as every screen does.
        player.Await(HeadlessPlayer.Shown<EncounterOverviewDialogView>, "the wolves' dialog");
        player.WaitUntil(() => !Glows(wolves), "the wolves to stop glowing");
        player.ThrowIfErrors();
    }

    // What the lit shader draws every renderer of the object's visual with, skinned ones too.
    private static bool Glows(SceneObject shell)
    {
        var visual = shell.GetComponent<WorldObjectComponent>()!.LoadedView!;
        var materials = visual
            .GetComponentsInChildren<MeshRenderer>()
            .Select(r => r.SharedMaterial)
            .Concat(
                visual.GetComponentsInChildren<SkinnedMeshRenderer>().Select(r => r.SharedMaterial)
            )
            .ToList();
        // All returns true for an empty list, so without this check a visual that has no renderers
        // would count as glowing.
        Assert.NotEmpty(materials);
        // True only if every renderer's material carries the selection glow: one lit out of two
        // gives false. A null material fails the pattern and counts as unlit.
        return materials.All(material =>
            material is { } shown && SurfaceLook.Of(shown).Glow == SurfaceLook.SelectionGlow
        );
    }
}
