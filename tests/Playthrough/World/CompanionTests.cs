/*
 * Plays the headless game by tapping its own screens and checks that the sawyer chosen on the
 * friends list travels with the player. Both tests choose him first, sail between stages on the
 * world map and look him up again after a trip, a battle or a restart instead of relying on the
 * scene object they held before. Walking and loading take many frames, so the checks mostly wait
 * for a condition. Nearness is measured over the ground, leaving height out.
 */
using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Friendship;
using Brindor.Game.WorldMap;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.World;

/// <summary>
/// A player takes the sawyer along: chosen on the friends list, he waits at home, walks beside the player in the
/// woods, keeps up when the player walks off, and is there again after a trip home and a restart.
/// </summary>
public sealed class CompanionTests
{
    // Beyond this the companion walks back; he then stops about this near the player's target.
    private const float FollowsWithin = 1.6f;

    // The open middle of the woods' landing clearing, in cells: the wood closes in around it.
    private const int ClearingWidth = 7;
    /// <summary>
    /// Range takes a start and a count, so rows run from 3 to 3 + 4 - 1 = 6 and columns from 0 to
    /// 6.
    /// </summary>
    private const int ClearingTop = 3;
    private const int ClearingDepth = 4;

    [Fact]
    public void The_chosen_sawyer_comes_along_into_the_woods_keeps_up_with_the_player_and_stays_after_a_trip_home_and_a_restart()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var woods = Design.Shipped.ShippedDesign.Stages[1];

        ChooseTheSawyer(player);
        // Thirty steps give a companion time to turn up at home; checked right after the choice,
        // the null would prove little.
        player.Step(30);
        Assert.Null(Companion(player));

        SailTo(player, woods);
        var sawyer = player.Await(() => Companion(player), "the sawyer to come along");
        Assert.Equal(Key.SawmillNPC, WorldObject(sawyer).ZoneType);
        player.WaitUntil(
            () => Apart(player, sawyer) < FollowsWithin,
            "the sawyer to stand by the player"
        );

        var character = player.Game.Main.GameWorldReferenceService.PlayerCharacter!;
        var start = character.Transform.Position;
        var across = FarSpotInTheClearing(player, start);
        player.TapGround(across);
        player.WaitUntil(
            () => Flat(character.Transform.Position - across).Length() < 0.6f,
            "the player to walk across the clearing"
        );
        // Read once the player has arrived, so the distance checked below counts just what the
        // sawyer walks from here on.
        var waited = sawyer.Transform.Position;
        // Nearness alone could end the wait while he is still on his way, so he must also have no
        // path left.
        player.WaitUntil(
            () => Apart(player, sawyer) < FollowsWithin && !IsWalking(sawyer),
            "the sawyer to catch up and stand by"
        );
        // He must have moved more than 1.6 / 2 = 0.8, which fails a sawyer who was in reach
        // without walking.
        Assert.True(
            Flat(sawyer.Transform.Position - waited).Length() > FollowsWithin / 2,
            "the sawyer did not walk after the player"
        );

        SailTo(player, EntityIdConstants.HomeStage);
        // He has to be gone at home first, or the next lookup could find him without his having
        // come along again.
        player.WaitUntil(() => Companion(player) is null, "the sawyer to stay home");
        SailTo(player, woods);
        sawyer = player.Await(() => Companion(player), "the sawyer to come along again");

        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after a restart");
        sawyer = player.Await(() => Companion(player), "the sawyer to be there after a restart");
        player.WaitUntil(
            () => Apart(player, sawyer) < FollowsWithin,
            "the sawyer to stand by the player after a restart"
        );
        // Exactly one sawyer may stand in the world: a second one, restored and also placed anew,
        // would slip past the nearness check.
        Assert.Single(
            player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.SawmillNPC)
        );
        player.ThrowIfErrors();
    }

    // The battle takes the stage away and brings it back, companion and all; a later trip places him afresh.
    [Fact]
    public void After_facing_the_wolves_the_sawyer_is_back_beside_the_player_and_comes_along_again_after_a_trip_home()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        ChooseTheSawyer(player);
        SailTo(player, ShippedIds.Woods);
        player.Await(() => Companion(player), "the sawyer to come along");
        var world = new WorldWatch(player);
        // The oak goes first because its fall lifts the fog off the thicket where the wolves wait.
        world.ConfirmTheCost(world.Object(ShippedIds.WoodsTree));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsTree), "the oak to be felled");

        Battles.Beat(player, ShippedIds.Encounter);
        var sawyer = player.Await(
            () => Companion(player),
            "the sawyer to be back after the battle"
        );
        player.WaitUntil(
            () => Apart(player, sawyer) < FollowsWithin,
            "the sawyer to stand by the player after the battle"
        );

        SailTo(player, EntityIdConstants.HomeStage);
        SailTo(player, ShippedIds.Woods);
        player.Await(() => Companion(player), "the sawyer to come along again");
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Needs the HUD in reach and leaves it so: it returns once the game's own state names the
    /// sawyer and the list has closed, so the next tap does not land on the list.
    /// </summary>
    private static void ChooseTheSawyer(HeadlessPlayer player)
    {
        player.Tap(player.Find("Friends"));
        var friends = player.Await(
            () => ScreenFinder.Find<FriendshipOverviewScreen>(),
            "the friends list"
        );
        var sawyer = friends.Items.First(item => item.NpcType == Key.SawmillNPC);
        player.Tap(HeadlessPlayer.Element(sawyer, "Card"));
        player.WaitUntil(() => sawyer.IsSelected, "the sawyer to be selected");
        player.Tap(HeadlessPlayer.Element(sawyer, "Buddy"));
        player.WaitUntil(
            () => player.Game.Main.ZoneInfoService.Player!.Friendship.SelectedNpc == Key.SawmillNPC,
            "the sawyer to be the companion"
        );
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => ScreenFinder.Find<FriendshipOverviewScreen>() is null,
            "the friends list to close"
        );
    }

    /// <summary>
    /// Starts from the HUD's map button, so no other screen may be open, and returns once the stage
    /// is shown. A stage without a location on the map throws at First.
    /// </summary>
    private static void SailTo(HeadlessPlayer player, EntityId stage)
    {
        player.Tap(player.Find("Map"));
        var map = player.Await(() => ScreenFinder.Find<WorldMapScreenView>(), "the world map");
        player.Tap(
            map.Locations.First(location => location.StageId == stage).SceneObject.GetRect()
        );
        player.WaitUntilShown(stage);
    }

    /// <summary>
    /// Null stands both for no companion reference and for one whose scene object is missing or
    /// destroyed, so callers can wait for him to come as well as to go.
    /// </summary>
    private static SceneObject? Companion(HeadlessPlayer player) =>
        player.Game.Main.GameWorldReferenceService.TryGetWorldReference(
            EntityIdConstants.AdventureBuddyNpc,
            out var companion
        ) && companion.SceneObject is { IsDestroyed: false } found
            ? found
            : null;

    private static Game.World.Objects.WorldObjectComponent WorldObject(SceneObject shell) =>
        shell.GetComponent<Game.World.Objects.WorldObjectComponent>()!;

    /// <summary>
    /// A shell without the state chart counts as standing still.
    /// </summary>
    private static bool IsWalking(SceneObject shell) =>
        shell.GetComponent<AiAgentStateChart>()?.MovementLayerData.TargetPath is not null;

    private static float Apart(HeadlessPlayer player, SceneObject companion) =>
        Flat(
                player.Game.Main.GameWorldReferenceService.PlayerCharacter!.Transform.Position
                    - companion.Transform.Position
            )
            .Length();

    // The open grass of the clearing farthest from where the player stands, as a player picks a spot to walk to.
    private static Vector3 FarSpotInTheClearing(HeadlessPlayer player, Vector3 start)
    {
        var location = player.Game.Main.ZoneInfoService.Stage!.Location;
        var stage = location.CurrentStage;
        var casts = player.Game.Main.RayCastService;
        // Makes 7 x 4 = 28 candidates, put at the player's own height instead of the cell's.
        var spots =
            from x in Enumerable.Range(0, ClearingWidth)
            from y in Enumerable.Range(ClearingTop, ClearingDepth)
            let p = location.GetPosition(stage, x, y)
            select new Vector3(p.X, start.Y, p.Z);
        // A spot whose screen point hits something clickable is dropped, since a tap there would
        // reach that object instead of the ground. The test depends on the present view, so tap
        // before the camera moves; with no spot left, First throws.
        return spots
            .Where(spot =>
                !casts.RayCastNearestHit(
                    player.ScreenPointOf(spot),
                    casts.ClickableLayerMask,
                    out _
                )
            )
            .OrderByDescending(spot => Flat(spot - start).Length())
            .First();
    }

    /// <summary>
    /// Drops the height: an offset of (3, 5, 4) becomes (3, 4), which is 5 long.
    /// </summary>
    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);
}
