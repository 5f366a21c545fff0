/*
 * Checks the keeper's animation against two sets of state names while the order board opens and
 * closes in a headless game. The board's view must have loaded before the keeper's Animator can be
 * looked up; after that the test re-reads layer 0 through the local State function, once directly
 * and then inside waits, because a change of state may take some frames to follow a tap.
 */
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Animation;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Orders;

/// <summary>
/// The keeper by the order board idles while nobody reads it, turns to the player at once while its screen is open,
/// and idles again once it closes.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class BoardKeeperTests
{
    private static readonly string[] Idles = [BoardKeeper.Idle, BoardKeeper.Sorting];
    private static readonly string[] AtThePlayer = [BoardKeeper.Waving, BoardKeeper.Cheering];

    [Fact]
    public void The_keeper_idles_turns_to_the_player_while_the_board_is_open_and_idles_again_once_it_closes()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var board = player
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(ZoneKey.Orderboard)
            .First();
        player.WaitUntil(() => board.LoadedView is not null, "the order board");
        // The view may hold several animators, so the keeper's is picked by its controller's name;
        // Single throws unless exactly one matches, so a renamed controller fails here.
        var keeper = board
            .LoadedView!.GetComponentsInChildren<Animator>()
            .Single(animator => animator.Controller?.Name == "Board keeper");
        string State() => keeper.GetCurrentStateInfo(0).State?.Name ?? "";
        Assert.Contains(State(), Idles);

        player.Tap(board.SceneObject);
        player.Find("OrderBoard");
        player.WaitUntil(() => AtThePlayer.Contains(State()), "the keeper to turn to the player");

        player.Tap(player.Find("Close"));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("OrderBoard") is null,
            "the order board to close"
        );
        player.WaitUntil(() => Idles.Contains(State()), "the keeper to idle again");
        player.ThrowIfErrors();
    }
}
