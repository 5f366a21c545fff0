/*
 * Checks the cost bubbles that a tap on a tree brings up: where they stand, where their arrows
 * point, and that confirming the cost plays feedback, removes the bubble and fells the tree. The
 * tests start a fresh headless game, tap the first tree and wait for its bubble through
 * TreeBubble. Layout is measured in screen pixels, with y growing upwards, after a few frames to
 * settle. Feedback is followed while it plays, so SeeFeedbackThenGone has to come straight after
 * the confirming tap.
 */
using System.Numerics;
using Brindor.Content.Sounds;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Audio;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.World.Overlays.Items;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.World;

/// <summary>
/// The cost bubble over a chosen object confirms its cost when tapped, with the tap sound, before the ground behind
/// it.
/// </summary>
public sealed class CostBubbleTests
{
    [Fact]
    public void Tapping_the_cost_bubble_over_a_tree_fells_it_and_spends_its_energy()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        // Energy and cost are read before the first tap, because felling changes the one and
        // removes the tree that has the other.
        var energy = world.Energy;
        var cost = world.RemainingCost(ShippedIds.FirstTree);

        player.Tap(world.Object(ShippedIds.FirstTree));
        var bubble = TreeBubble(player);
        var view = bubble.SceneObject.GetComponentInParent<BubbleCostOverlayItemView>()!;
        // The sound held where it starts: on a busy machine the frames of the tap itself outlast the short click.
        AudioListener.Pause = true;
        player.Tap(bubble);
        player.WaitUntil(() => Sounds(GameSounds.Click), "the tap on the bubble to sound");
        AudioListener.Pause = false;

        // The confirmed bubble pops and goes while the character sets off.
        SeeFeedbackThenGone(player, view);
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the tree to fall");
        // Exact equality catches a cost charged twice as well as one not charged.
        Assert.Equal(energy - cost, world.Energy);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Looks through the audio sources of all found objects and compares clip names, so it tells
    /// that the sound plays somewhere, not which object plays it.
    /// </summary>
    private static bool Sounds(string sound) =>
        Finding
            .AllObjects()
            .SelectMany(found => found.GetComponents<AudioSource>())
            .Any(source => AudioRenderer.PlayingClips(source).Any(clip => clip.Name == sound));

    [Fact]
    public void The_cost_bubble_stands_three_quarters_of_its_tree_s_height_over_its_anchor_at_every_zoom()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var tree = new WorldWatch(player).Object(ShippedIds.FirstTree);
        player.Tap(tree);
        var bubble = TreeBubble(player);
        var root = bubble.SceneObject.GetComponentInParent<BubbleCostOverlayItemView>()!;

        // Start, zoomed in, zoomed out: the bubble keeps the same share of the tree's drawn height.
        foreach (var notches in new[] { 0, 4, -8 })
        {
            // The turns add up: 4 notches in and then 8 back come to 4 notches out from the start.
            player.Wheel(player.Centre + new Vector2(0, -player.WindowHeight / 4), notches);
            player.Step(SettleFrames);
            var (bottom, top) = HeightOnScreen(player, tree);
            // The bubble stands on its foot.
            var rise =
                HeadlessPlayer.ScreenRectOf(bubble).Y
                - HeadlessPlayer.ScreenPointOf(root.SceneObject.GetRect()).Y;
            // With the three quarters of the test's name, a tree drawn 200 pixels high puts the
            // bubble's foot 150 pixels over the anchor, and 148 to 152 passes.
            Assert.InRange(
                rise,
                (BubbleCostOverlayItemView.ObjectHeightAnchor * (top - bottom)) - MostPixelsOff,
                (BubbleCostOverlayItemView.ObjectHeightAnchor * (top - bottom)) + MostPixelsOff
            );
        }
        player.ThrowIfErrors();
    }

    [Fact]
    public void Tapping_the_tree_again_confirms_its_cost_and_its_bubble_pops_and_goes()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var tree = world.Object(ShippedIds.FirstTree);
        player.Tap(tree);
        // Taken before the second tap, as the bubble may be on its way out after it.
        var view = TreeBubble(player)
            .SceneObject.GetComponentInParent<BubbleCostOverlayItemView>()!;

        player.Tap(tree);

        SeeFeedbackThenGone(player, view);
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the tree to fall");
        player.ThrowIfErrors();
    }

    [Fact]
    public void Neighbours_bubbles_stand_aside_from_the_tapped_ones_and_point_at_their_own_objects()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var tree = world.Object(ShippedIds.FirstTree);
        player.Tap(tree);
        // Called for its wait alone: the tapped tree's bubble must be up before the neighbours'
        // are counted.
        TreeBubble(player);
        // The tapped bubble is itself in the list, so more than one shown means at least one
        // neighbour.
        var bubbles = player.Await(
            () =>
                HeadlessPlayer.AllShown<BubbleCostOverlayItemView>() is { Count: > 1 } shown
                    ? shown
                    : null,
            "the neighbours' bubbles"
        );
        player.Step(SettleFrames);
        // Single also checks that exactly one bubble is pinned.
        var tapped = bubbles.Single(view => view.IsPinned);
        var neighbours = bubbles.Where(view => !view.IsPinned).ToList();
        Assert.NotEmpty(neighbours);

        var treeX = player.ScreenPointOf(tree.Transform.Position).X;
        foreach (var neighbour in neighbours)
        {
            // Beside its own object, on the side away from the tapped one.
            var own = world.Object(neighbour.OverlayId.EntityId);
            // With the tree at x 400, an object at 460 gives 1 and one at 340 gives -1. A bubble
            // centred at 480 or 320 is then 20 or -20 beside its object, and both products are 20,
            // so one check serves both sides. An object level with the tree counts as right of it.
            var away = player.ScreenPointOf(own.Transform.Position).X >= treeX ? 1 : -1;
            var beside = Centre(neighbour).X - player.ScreenPointOf(own.Transform.Position).X;
            Assert.True(
                beside * away > 0,
                $"The bubble of {own.Name} should stand on its side away from the tree, {beside} px off"
            );
            var turned = ArrowTurn(neighbour);
            Assert.InRange(turned, -MostArrowMiss, MostArrowMiss);
            // Rules out an arrow left hanging straight down: 0.05 is a lean of about 3 degrees.
            Assert.True(
                MathF.Abs(ArrowDirection(neighbour).X) > 0.05f,
                $"The arrow of {own.Name}'s bubble should lean to its object"
            );
        }
        // The tapped object's bubble stays over it, its arrow straight down.
        Assert.True(ArrowDirection(tapped).Y < -0.999f, $"{ArrowDirection(tapped)}");
        foreach (var first in bubbles)
        foreach (var second in bubbles.Where(other => other != first))
        {
            // Pairs come up in both orders, so the widths of both bubbles are tried. A bubble 100
            // pixels wide needs the other centre at least 80 away.
            var apart = Vector2.Distance(Centre(first), Centre(second));
            Assert.True(
                apart >= BodyShare * HeadlessPlayer.ScreenRectOf(first.ItemTransform!).Width,
                $"Two bubbles overlap: {apart} px apart"
            );
        }
        player.ThrowIfErrors();
    }

    // Feedback plays frame by frame, so it is watched as it plays.
    private static void SeeFeedbackThenGone(HeadlessPlayer player, BubbleCostOverlayItemView view)
    {
        // The id is kept because the view may pass to another object; a changed id then counts as
        // gone, like a hidden view.
        var entity = view.OverlayId.EntityId;
        player.WaitUntil(() => view.IsPlayingFeedback, "the bubble's feedback to play");
        var grew = 0f;
        player.WaitUntil(
            () =>
            {
                // The condition doubles as a probe: it keeps the largest scale seen while waiting,
                // since the swelling is over by the time the bubble has gone.
                grew = MathF.Max(grew, view.ItemTransform!.Transform.LocalScale.X);
                return !view.SceneObject.ActiveInHierarchy || view.OverlayId.EntityId != entity;
            },
            "the confirmed bubble to go"
        );
        Assert.True(grew > 1, "The confirmed bubble should swell before it goes");
    }

    private static Vector2 Centre(BubbleCostOverlayItemView view) =>
        HeadlessPlayer.ScreenPointOf(view.ItemTransform!);

    /// <summary>
    /// The arrow points along its own downward axis. TransformNormal leaves out the position, and
    /// normalizing takes out the scale, so an unturned arrow gives (0, -1).
    /// </summary>
    private static Vector2 ArrowDirection(BubbleCostOverlayItemView view)
    {
        var arrow = view.ArrowTransform!.Transform;
        var down = Vector3.TransformNormal(-Vector3.UnitY, arrow.LocalToWorldMatrix);
        return Vector2.Normalize(new Vector2(down.X, down.Y));
    }

    // Degrees between where the arrow points and where the bubble's object stands (the widget's root).
    private static float ArrowTurn(BubbleCostOverlayItemView view)
    {
        var pivot = view.ArrowTransform!.Transform.Position;
        var root = view.Transform.Position;
        var toRoot = Vector2.Normalize(new Vector2(root.X - pivot.X, root.Y - pivot.Y));
        var along = ArrowDirection(view);
        // Cross and dot together give a signed angle. For an arrow at (0, -1) and a root towards
        // (0.1, -0.995), cross is 0.1 and dot 0.995, about 5.7 degrees, which is over the limit of
        // 3.
        var cross = along.X * toRoot.Y - along.Y * toRoot.X;
        return MathF.Atan2(cross, Vector2.Dot(along, toRoot)) * 180f / MathF.PI;
    }

    // The round body fills this share of the bubble's width.
    private const float BodyShare = 0.8f;
    private const float MostArrowMiss = 3;

    /// <summary>
    /// Answers the button's rectangle, the part to tap, and keeps waiting while the view, its
    /// button or the rectangle is missing. Callers climb from it to the view.
    /// </summary>
    private static RectTransform TreeBubble(HeadlessPlayer player) =>
        player.Await(
            () =>
                HeadlessPlayer
                    .AllShown<BubbleCostOverlayItemView>()
                    .FirstOrDefault(view => view.OverlayId.EntityId == ShippedIds.FirstTree)
                    ?.Button?.SceneObject.GetComponent<RectTransform>(),
            "the tree's cost bubble"
        );

    /// <summary>
    /// Frames stepped before measuring, so that a moving camera or bubble does not blur the result.
    /// </summary>
    private const int SettleFrames = 10;

    // Rounding between the canvas and the screen; the tip over the drawn top stood some seven pixels higher.
    private const float MostPixelsOff = 2;

    private static (float Bottom, float Top) HeightOnScreen(HeadlessPlayer player, SceneObject tree)
    {
        var box = tree.GetComponentInChildren<MeshRenderer>()!.Bounds;
        var top = float.MinValue;
        var bottom = float.MaxValue;
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of corner pick min or max per axis: 5 is binary 101 and takes Max.X,
            // Min.Y, Max.Z. All eight are projected because any of them may be the highest or
            // lowest on screen, depending on the view.
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var y = player.ScreenPointOf(point).Y;
            top = MathF.Max(top, y);
            bottom = MathF.Min(bottom, y);
        }
        return (bottom, top);
    }
}
