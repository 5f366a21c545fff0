using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Animation;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Characters.Villagers;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Villagers;

/// <summary>
/// The baker lives: greets the player standing near, walks the ground to the bakery, kneads there, and when tapped
/// turns to the player, speaks, and goes back to work once the dialog closes.
/// </summary>
public sealed class VillagerLifeTests
{
    // Frames between samples of the baker's walk.
    private const int SampleFrames = 5;

    // A walk sample counts as off the ground when no walkable point lies this near, metres.
    private const float OffGroundWithin = 0.3f;

    // Near enough to the work spot to count as there, metres.
    private const float AtSpotWithin = 0.3f;

    // The middle of a villager's body above its feet, world units.
    private const float ChestHeight = 0.45f;

    // The cosine between the baker's facing and the way to the player once it has turned to them.
    private const float FacingCosine = 0.9f;

    [Fact]
    public void The_baker_greets_the_player_walks_the_ground_to_the_bakery_and_kneads_there()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var baker = world.Object(ShippedIds.Baker);
        var places = baker.GetComponent<VillagerPlaces>()!;
        var animator = baker.GetComponentInChildren<Animator>()!;
        var start = baker.Transform.Position;
        var offGround = new List<Vector3>();
        var states = new HashSet<string>();

        player.WaitUntil(
            () =>
            {
                player.Step(SampleFrames);
                states.Add(animator.GetCurrentStateInfo(0).State?.Name ?? "");
                if (!OnGround(baker.Transform.Position))
                    offGround.Add(baker.Transform.Position);
                return places.HasWork && animator.GetCurrentStateInfo(0).IsName("Work");
            },
            "the baker to reach the bakery and knead"
        );

        // The player starts beside the baker, who waves before going to work.
        Assert.Contains("Greet", states);
        Assert.Contains("Walk", states);
        Assert.Empty(offGround);
        Assert.True(Vector3.Distance(start, places.Work) > AtSpotWithin);
        Assert.InRange(Vector3.Distance(places.Work, baker.Transform.Position), 0, AtSpotWithin);

        // Walking is the villagers' own: the zone the backend keeps is the same after a restart.
        var played = world.SavedState();
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after a restart");
        Assert.Equal(played, new WorldWatch(player).SavedState());
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tap_on_the_baker_kneading_at_the_bakery_reaches_the_baker_not_the_bakery()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var baker = new WorldWatch(player).Object(ShippedIds.Baker);
        var places = baker.GetComponent<VillagerPlaces>()!;
        var animator = baker.GetComponentInChildren<Animator>()!;
        player.WaitUntil(
            () => places.HasWork && animator.GetCurrentStateInfo(0).IsName("Work"),
            "the baker to knead at the bakery"
        );

        // Its chest, where a player aims, with the bakery's wall right behind it.
        player.Tap(player.ScreenPointOf(baker.Transform.Position + new Vector3(0, ChestHeight, 0)));

        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is not null,
            "the baker's dialog"
        );
        // It was the baker who took the tap: its round halts for the dialog.
        Assert.False(baker.GetComponent<BehaviourTreeOwner>()!.IsRunning);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tapped_baker_turns_to_the_player_speaks_and_goes_on_with_the_round_after_the_dialog()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var baker = world.Object(ShippedIds.Baker);
        var tree = baker.GetComponent<BehaviourTreeOwner>()!;
        player.WaitUntil(() => tree.IsRunning, "the baker to start the round");
        Introductions.Meet(player, baker);
        player.WaitUntil(() => tree.IsRunning, "the baker to go back to the round");

        player.Tap(baker);

        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is not null,
            "the baker's dialog"
        );
        Assert.False(tree.IsRunning);
        player.WaitUntil(
            () => Facing(baker, world.Character) > FacingCosine,
            "the baker to turn to the player"
        );
        var stoodAt = baker.Transform.Position;
        var dialog = HeadlessPlayer.Shown<NpcDialogView>()!;
        player.Tap(HeadlessPlayer.Element(dialog, "Continue"));
        player.WaitUntil(() => dialog.CurrentDialogIndex == 2, "the second page");
        Assert.Equal(stoodAt, baker.Transform.Position);
        player.Tap(HeadlessPlayer.Element(dialog, "Okay"));

        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is null,
            "the dialog to close"
        );
        player.WaitUntil(
            () =>
                tree.IsRunning
                && Vector3.Distance(stoodAt, baker.Transform.Position) > AtSpotWithin,
            "the baker to go on with the round"
        );
        player.ThrowIfErrors();
    }

    private static bool OnGround(Vector3 position) =>
        NavigationMesh.SamplePosition(position, out _, OffGroundWithin, NavigationMesh.AllAreas);

    private static float Facing(SceneObject villager, SceneObject towards)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, villager.Transform.Rotation);
        var way = towards.Transform.Position - villager.Transform.Position;
        var flatForward = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var flatWay = Vector2.Normalize(new Vector2(way.X, way.Z));
        return Vector2.Dot(flatForward, flatWay);
    }
}
