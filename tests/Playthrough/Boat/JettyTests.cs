using System.Numerics;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Boat;

/// <summary>The player walks out along the jetty and speaks to the boat from its end.</summary>
public sealed class JettyTests
{
    // Metres: a walk ends this near where it was sent; the planks stand this far off the walkable ground's edge.
    private const float ArrivedWithin = 0.6f;
    private const float OnTheDeck = 0.35f;

    // Metres from the hull's keel to halfway up its side.
    private const float HullMiddle = 0.1f;

    // Ten seconds of a still island.
    private const int SettledFrames = 300;

    [Fact]
    public void A_tap_on_the_jetty_walks_the_player_out_on_it_and_a_tap_on_the_boat_walks_to_its_end_first()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 10, new ZoneIntData(Key.Wheat, 2))
            {
                CompletedQuests = [Story.MendTheBoat],
            }
        );
        var boat = OnThePasture(player);
        var character = player.Game.Main.GameWorldReferenceService.PlayerCharacter!;
        var planks = JoinedDeck(player, boat).Bounds;

        // Halfway out along the planks, over the water.
        var halfway = planks.Center with
        {
            Y = planks.Max.Y,
        };
        player.BringIntoView(halfway);
        player.Tap(player.ScreenPointOf(halfway));
        player.WaitUntil(
            () => Flat(character.Transform.Position - halfway).Length() < ArrivedWithin,
            "the player to walk out on the jetty"
        );
        Assert.InRange(
            character.Transform.Position.Y,
            planks.Max.Y - OnTheDeck,
            planks.Max.Y + OnTheDeck
        );

        // Back on the meadow, a tap on the boat sends the player along the jetty before it answers.
        player.TapGround(character.Transform.Position - new Vector3(4, 0, 0));
        player.WaitUntil(
            () => character.Transform.Position.X < planks.Min.X - 1,
            "the player to walk back ashore"
        );
        player.Tap(boat);
        player.Find("BoatWindow");
        var end = character.Transform.Position;
        Assert.InRange(end.X, planks.Min.X, planks.Max.X);
        Assert.InRange(end.Z, planks.Min.Z, planks.Max.Z);
        player.ThrowIfErrors();
    }

    [Fact]
    public void Once_the_jetty_has_joined_the_ground_it_is_not_built_again_while_nothing_moves()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 10) { CompletedQuests = [Story.MendTheBoat] }
        );
        JoinedDeck(player, OnThePasture(player));
        var navigation = player.Game.Main.NavMeshBuilderService;
        // What the opened pasture leaves behind goes in the first few seconds.
        player.Step(SettledFrames);
        player.WaitUntil(() => !navigation.IsUpdating, "the surface to settle");

        // Each rebuild costs a worker's time, so a jetty that seems to move every frame keeps one busy for good.
        var surface = navigation.NavMeshData!.Version;
        player.Step(SettledFrames);
        Assert.False(
            navigation.IsUpdating || navigation.IsDirty,
            "The surface is being built again"
        );
        Assert.Equal(surface, navigation.NavMeshData!.Version);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_tap_on_the_boats_hull_out_on_the_water_opens_its_window()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 10) { CompletedQuests = [Story.MendTheBoat] }
        );
        var boat = OnThePasture(player);
        var body = player.Await(
            () => Finding.WithDescendants(boat).FirstOrDefault(o => o.Name == "Body"),
            "the boat's hull"
        );

        // Where a player sees the hull: its middle, low on the water, not the air above it.
        var hull = body.Transform.Position + new Vector3(0, HullMiddle, 0);
        player.BringIntoView(hull);
        player.Tap(player.ScreenPointOf(hull));
        player.Find("BoatWindow");
        player.ThrowIfErrors();
    }

    /// <summary>A player whose boat is mended, on the opened pasture; answers the boat once its part of the world shows.</summary>
    private static SceneObject OnThePasture(HeadlessPlayer player)
    {
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        return new WorldWatch(player).Object(ShippedIds.Boat);
    }

    /// <summary>The jetty's deck, once it is part of the ground characters walk on.</summary>
    private static Engine.Physics.BoxCollider JoinedDeck(HeadlessPlayer player, SceneObject boat)
    {
        var deck = player.Await(
            () => Finding.WithDescendants(boat).FirstOrDefault(o => o.Name == "Deck"),
            "the jetty to be built"
        );
        var box = deck.GetComponent<Engine.Physics.BoxCollider>()!;
        player.WaitUntil(
            () => OnSurface(box.Bounds.Center),
            "the jetty to join the ground characters walk on"
        );
        return box;
    }

    private static bool OnSurface(Vector3 point) =>
        NavigationMesh.SamplePosition(point, out var hit, 0.3f, NavigationMesh.AllAreas)
        && Flat(hit.Position - point).Length() < 0.1f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
