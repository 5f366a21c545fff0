using System.Numerics;
using Brindor.Game.Production;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Produce;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Home;

/// <summary>
/// The view stays where the player put it while they click: a tapped tree and the walk to it leave the camera
/// still, and a workshop's framing waits while a press rests, until the player lets go or drags.
/// </summary>
public sealed class CameraHoldsTests
{
    // Metres: anything beyond a rounding step is a view that moved.
    private const float SameSpot = 0.01f;

    // Metres from the character: a tree this far walks it well across the view.
    private const float FarFromCharacter = 5;

    // Metres from the tapped grass at which the walk has ended.
    private const float ArrivedWithin = 0.6f;

    // Share of the window's width from its left edge where the tree is tapped: in view, though far from the middle.
    private const float EdgeShare = 0.2f;

    // Frames a glide or a follow would need to show: longer than the half-second glide.
    private const int WatchFrames = 90;

    // Frames a press rests: a good part of the framing's glide.
    private const int HeldFrames = 30;

    // Metres the view travels from the island's view to the bakery's framing.
    private const float FramingGlide = 1;

    [Fact]
    public void Tapping_a_tree_far_from_the_character_and_walking_to_it_leaves_the_view_still()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var camera = player.GameCamera!;
        player.WaitUntil(() => !camera.IsCurrentlyMovingToTarget(), "the camera to come to rest");
        var (tree, point) = TreeOffCentre(player);
        var spot = camera.BuildModeCursor;

        player.Tap(point);
        player.WaitUntil(() => world.CostShownOn(tree.EntityId), "the tree's cost to show");
        player.Step(WatchFrames);
        AssertStill(spot, camera.BuildModeCursor, "after the tap on the tree");

        // The second tap on the same spot confirms: the character walks over and fells it, the view stays.
        player.Tap(point);
        player.WaitUntil(() => !world.Exists(tree.EntityId), "the tree to fall");
        AssertStill(spot, camera.BuildModeCursor, "after the walk to the tree");

        // A drag still moves it.
        player.Drag(player.Centre, player.Centre + new Vector2(120, 0));
        Assert.True(Vector3.Distance(spot, camera.BuildModeCursor) > SameSpot);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_press_just_after_a_workshop_screen_opens_holds_its_framing_until_release()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var view = player.GameCamera!.Camera!.Transform;
        var bakery = Producing.Bakery(player);
        var point = player.PointToTap(bakery);

        // The tap opens the screen and its camera starts to glide to the bakery; the player presses at once.
        player.Tap(point);
        Assert.NotNull(HeadlessPlayer.Shown<ProductionScreenView>());
        player.PressAndHold(point, 1);
        var pressed = view.Position;
        player.Hold(point, HeldFrames);
        Assert.True(
            Vector3.Distance(pressed, view.Position) < SameSpot,
            $"The view moved under the held press: from {pressed} to {view.Position}"
        );

        player.Release(point);
        player.Step(WatchFrames);
        Assert.True(
            Vector3.Distance(pressed, view.Position) > FramingGlide,
            "The framing did not go on after the release"
        );
        player.ThrowIfErrors();
    }

    // The first oak, once the character has walked off from it and the player has dragged it near the view's
    // left edge: where the view used to glide a tapped object to the middle.
    private static (WorldObjectComponent Tree, Vector2 Point) TreeOffCentre(HeadlessPlayer player)
    {
        var world = new WorldWatch(player);
        var tree = player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
            ZoneTypeNames.Key.OakTree
        )[0];
        var away = player.ClearGroundBeside(tree.Transform.Position, FarFromCharacter);
        player.TapGround(away);
        player.WaitUntil(
            () => Vector3.Distance(world.Character.Transform.Position, away) < ArrivedWithin,
            "the character to walk off from the oak"
        );
        player.BringTo(
            tree.Transform.Position,
            new Vector2(player.WindowWidth * EdgeShare, player.WindowHeight / 2f)
        );
        var camera = player.GameCamera!;
        player.WaitUntil(() => camera.CameraInertia == Vector3.Zero, "the view to stop gliding");
        return (tree, player.ScreenPointOf(tree.SceneObject));
    }

    private static void AssertStill(Vector3 before, Vector3 now, string when) =>
        Assert.True(
            Vector3.Distance(before, now) < SameSpot,
            $"The view moved {when}: from {before} to {now}"
        );
}
