/*
 * Checks a building keeper's animation against the state of its screen, one headless game per
 * test. KeeperOf waits for the game and the building's view, finds the keeper's animator and
 * asserts that it idles, so both tests start from the same baseline. The test then opens the
 * screen, waits for the turn, closes the screen and waits for the idle. The nested record does the
 * comparing: it matches the animator's current state name against the names described for an
 * activity.
 */
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Animation;
using Brindor.Game.Market;
using Brindor.Playthrough.Driver;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.World;

/// <summary>
/// The keeper of a service building idles while nobody uses it, turns to the player at once while its screen is
/// open, and idles again once it closes.
/// </summary>
public sealed class ServiceKeeperTests
{
    [Fact]
    public void The_board_keeper_turns_to_the_player_while_the_board_is_open_and_idles_again_once_it_closes()
    {
        using var player = HeadlessPlayer.StartFresh();
        var keeper = KeeperOf(player, ZoneKey.Orderboard, BoardKeeper.Keeper, out var board);

        player.Tap(board);
        player.Find("OrderBoard");
        keeper.WaitToTurnToThePlayer();

        player.Tap(player.Find("Close"));
        // Waiting for the board to go first ensures that the idle checked next is one reached
        // after closing.
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("OrderBoard") is null,
            "the order board to close"
        );
        keeper.WaitToIdle();
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_stall_keeper_turns_to_the_player_as_the_market_opens_and_idles_again_once_it_closes()
    {
        using var player = HeadlessPlayer.StartFresh();
        var keeper = KeeperOf(player, ZoneKey.MarketStall, StallKeeper.Keeper, out var stall);

        player.Tap(stall);
        player.Await(() => HeadlessPlayer.Shown<MarketScreenView>(), "the market");
        keeper.WaitToTurnToThePlayer();

        // This screen is closed by key, where the order board is closed by its button.
        player.Press(Brindor.Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<MarketScreenView>() is null,
            "the market to close"
        );
        keeper.WaitToIdle();
        player.ThrowIfErrors();
    }

    private static Keeper KeeperOf(
        HeadlessPlayer player,
        ZoneKey type,
        ServiceKeeper described,
        out Engine.Scenes.SceneObject building
    )
    {
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var reference = player
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(type)
            .First();
        // The view may load after the game is playable, and the animator search below dereferences
        // it.
        player.WaitUntil(() => reference.LoadedView is not null, $"the {type}");
        building = reference.SceneObject;
        // Single throws unless exactly one animator under the view runs a controller of the
        // described name, so other animators there do no harm.
        var animator = reference
            .LoadedView!.GetComponentsInChildren<Animator>()
            .Single(animator => animator.Controller?.Name == described.Name);
        var keeper = new Keeper(player, animator, described);
        // Without this check, a keeper already turned before the tap would pass the first wait.
        Assert.Contains(
            keeper.State,
            keeper.Of(Game.WorldObjects.Services.ServiceBuildingView.IdleActivity)
        );
        return keeper;
    }

    private sealed record Keeper(HeadlessPlayer Player, Animator Animator, ServiceKeeper Described)
    {
        public string State => Animator.GetCurrentStateInfo(0).State?.Name ?? "";

        /// <summary>
        /// Several states may share an activity, so callers test for membership, not for one name.
        /// </summary>
        public string[] Of(int activity) =>
            [.. Described.States.Where(s => s.Activity == activity).Select(s => s.Name)];

        public void WaitToTurnToThePlayer() =>
            Player.WaitUntil(
                () =>
                    Of(Game.WorldObjects.Services.ServiceBuildingView.InteractionIdleActivity)
                        .Contains(State),
                $"the {Described.Name} to turn to the player"
            );

        public void WaitToIdle() =>
            Player.WaitUntil(
                () =>
                    Of(Game.WorldObjects.Services.ServiceBuildingView.IdleActivity).Contains(State),
                $"the {Described.Name} to idle again"
            );
    }
}
