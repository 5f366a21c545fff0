using System.Numerics;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.UI.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Newcomer;

/// <summary>
/// A player who looks at a spot beside a building and opens the build menu gets a place for the new one that shows
/// on screen: once built, both it and its neighbour still take taps.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class ProposedPlaceTests
{
    // How close to the window's middle the player brings the spot before opening the menu.
    private const float Centred = 0.05f;

    [Theory]
    // What is placed, from which tab, beside what, and how far behind its middle (from the camera) the player
    // looks; less than nothing is before it.
    [InlineData(Tab.Decorations, Key.Bench, Key.Bakery, 1.25f)]
    [InlineData(Tab.WorkerBuilding, Key.Apartment, Key.Orderboard, -0.6f)]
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
        var beside = player.FirstOf(neighbour).SceneObject;
        player.BringIntoView(Behind(player, beside.Transform.Position, behind), Centred);

        var placed = player.WorldObjectOf(player.PlaceWhereProposed(tab, building)).SceneObject;
        player.PointToTap(placed);
        player.PointToTap(beside);
        player.ThrowIfErrors();
    }

    // Along the camera's look from the neighbour's middle, onto the ground it hides or the ground before it.
    private static Vector3 Behind(HeadlessPlayer player, Vector3 neighbour, float behind)
    {
        var look = player.GameCamera!.Camera!.Transform.Forward with { Y = 0 };
        return neighbour + (Vector3.Normalize(look) * behind);
    }
}
