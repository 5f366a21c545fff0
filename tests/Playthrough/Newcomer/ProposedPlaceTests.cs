using System.Numerics;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Newcomer;

/// <summary>
/// A player who looks at a spot beside a building and opens the build menu gets a place for the new one that shows
/// on screen: once built, both it and its neighbour still take taps.
/// </summary>
public sealed class ProposedPlaceTests
{
    // How close to the window's middle the player brings the spot before opening the menu.
    private const float Centred = 0.05f;

    [Theory]
    // What is placed, from which tab, beside what, and how far behind its middle (from the camera) the player
    // looks; less than nothing is before it.
    [InlineData(Tab.Decorations, Key.Bench, Key.Bakery, 1.25f)]
    [InlineData(Tab.WorkerBuilding, Key.Apartment, Key.Orderboard, -0.6f)]
    [InlineData(Tab.WorkerBuilding, Key.Apartment, Key.Cow, -0.6f)]
    [InlineData(Tab.WorkerBuilding, Key.Apartment, Key.Cow, 1.25f)]
    public void A_building_placed_where_the_game_proposes_beside_another_and_that_one_both_take_taps(
        Tab tab,
        Key building,
        Key neighbour,
        float behind
    )
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(5, 2000, 50, Builder.Of(Key.Wood, 10))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // The cow stands in the pasture, under the cloud until its edge is cleared.
        if (neighbour == Key.Cow)
            new FarmView(player).OpenThePasture();
        var beside = player.FirstOf(neighbour).SceneObject;
        player.BringIntoView(Behind(player, beside.Transform.Position, behind), Centred);

        var placed = player.WorldObjectOf(player.PlaceWhereProposed(tab, building)).SceneObject;
        player.PointToTap(placed);
        player.PointToTap(beside);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_bench_is_proposed_where_the_character_standing_in_the_middle_of_the_view_does_not_hide_it()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(5, 2000, 50));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var character = player.Game.Main.GameWorldReferenceService.PlayerCharacter!;
        var middle = player.GameCamera!.BuildModeCursor;
        player.TapGround(middle);
        player.WaitUntil(
            () =>
                Vector3.Distance(character.Transform.Position with { Y = 0 }, middle with { Y = 0 })
                < Arrived,
            "the character to stand in the middle of the view"
        );
        player.Step(60);

        player.StartPlacing(Tab.Decorations, Key.Bench);
        var preview = player.Game.Main.PlaceBuildingState.SelectedObject!;
        player.Step(30);
        var camera = player.GameCamera!.Camera!;
        var feet = character.Transform.Position;
        var foot = Flat(camera.WorldToScreenPoint(feet));
        var head = Flat(camera.WorldToScreenPoint(feet + new Vector3(0, CharacterHeight, 0)));
        var side = MathF.Abs(
            Flat(camera.WorldToScreenPoint(feet + new Vector3(CharacterHalfWidth, 0, 0))).X - foot.X
        );
        var bench = Flat(camera.WorldToScreenPoint(preview.Transform.Position));
        Assert.False(
            MathF.Abs(bench.X - foot.X) < side && bench.Y >= foot.Y - side && bench.Y <= head.Y,
            $"The bench at {bench} is proposed behind the character standing from {foot} to {head}"
        );
        player.ThrowIfErrors();
    }

    private const float Arrived = 0.5f;
    private const float CharacterHeight = 1.7f;
    private const float CharacterHalfWidth = 0.3f;

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);

    // Along the camera's look from the neighbour's middle, onto the ground it hides or the ground before it.
    private static Vector3 Behind(HeadlessPlayer player, Vector3 neighbour, float behind)
    {
        var look = player.GameCamera!.Camera!.Transform.Forward with { Y = 0 };
        return neighbour + (Vector3.Normalize(look) * behind);
    }
}
