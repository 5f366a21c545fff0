using Brindor.Backend.Storage;
using Brindor.Engine.UI;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Login;

/// <summary>A player who comes back to find the island of their stored sign-in gone.</summary>
[Collection(EngineStatics.Name)]
public sealed class SignInTroubleTests
{
    [Fact]
    public void A_save_without_the_island_of_the_kept_sign_in_offers_a_new_game_which_then_stays()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        player.Restart(() =>
        {
            player.StopBackend();
            foreach (
                var file in Directory.GetFiles(player.BackendFolder, BackendStore.FileName + "*")
            )
                File.Delete(file);
            player.StartBackend();
        });

        var notice = AwaitNotice(player, "a notice that the island is gone");
        var said = TextOf(notice);
        Assert.Contains("no longer there", said, StringComparison.Ordinal);
        Assert.DoesNotContain("ui.", said, StringComparison.Ordinal);
        Assert.Equal("Try again", HeadlessPlayer.TextOf(notice, "Red"));
        Assert.Equal("New game", HeadlessPlayer.TextOf(notice, "Green"));
        player.Tap(HeadlessPlayer.Element(notice, "Green"));

        player.WaitUntil(() => player.Playable.IsPlayable, "a new game to start");
        var island = AccountOf(player);
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the new game to start again");
        Assert.Null(Notice());
        Assert.Equal(island, AccountOf(player));
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    private static GenericPopupView? Notice() => HeadlessPlayer.Shown<GenericPopupView>();

    // A player reads a notice once it has opened and its buttons answer.
    private static GenericPopupView AwaitNotice(HeadlessPlayer player, string what)
    {
        var notice = player.Await(Notice, what);
        player.WaitUntil(
            () => HeadlessPlayer.TakesTaps(HeadlessPlayer.Element(notice, "Green")),
            what + " to open"
        );
        return notice;
    }

    private static string TextOf(GenericPopupView notice) =>
        string.Join(
            " ",
            notice
                .SceneObject.GetComponentsInChildren<Label>()
                .Where(label => label.SceneObject.ActiveInHierarchy)
                .Select(label => label.Text)
        );

    private static int AccountOf(HeadlessPlayer player) =>
        player.Game.Main.PortalServiceWrapper.CurrentSessionInfo?.AccountId
        ?? throw new PlaythroughException("The game has no account session");
}
