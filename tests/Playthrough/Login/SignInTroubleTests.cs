using System.Security.Cryptography;
using Brindor.Backend.Storage;
using Brindor.Core.Account.SecuredData;
using Brindor.Engine.UI;
using Brindor.Game.Composition.Wiring;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Login;

/// <summary>A player who comes back to find their stored sign-in unreadable, or the island it names gone.</summary>
[Collection(EngineStatics.Name)]
public sealed class SignInTroubleTests
{
    private const string KeptName = "secure-data.unreadable.bin";

    public static TheoryData<string> Damages => ["scrambled", "key lost"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_sign_in_that_cannot_be_read_is_named_and_kept_and_signing_in_again_plays_on_the_same_island(
        string damage
    )
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var island = AccountOf(player);
        var secrets = Path.Combine(player.DataFolder, GameWiring.SecretsFolderName);
        var store = Path.Combine(secrets, EncipheredFileStore.DataFileName);
        var left = Array.Empty<byte>();

        player.Restart(() => left = Damage(secrets, damage));

        var notice = AwaitNotice(player, "a notice that the sign-in cannot be read");
        var said = TextOf(notice);
        Assert.Contains("couldn't be read", said, StringComparison.Ordinal);
        Assert.Contains(secrets, said, StringComparison.Ordinal);
        Assert.Contains(KeptName, said, StringComparison.Ordinal);
        Assert.Equal("Sign in again", HeadlessPlayer.TextOf(notice, "Green"));
        Assert.Equal(left, File.ReadAllBytes(store));
        player.Tap(HeadlessPlayer.Element(notice, "Green"));

        player.WaitUntil(() => player.Playable.IsPlayable, "the island to come back");
        Assert.Equal(island, AccountOf(player));
        Assert.Equal(left, File.ReadAllBytes(Path.Combine(secrets, KeptName)));

        // The new sign-in is kept: the next start plays on at once.
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to start on the new sign-in");
        Assert.Null(Notice());
        Assert.Equal(island, AccountOf(player));
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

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

    // What the player finds after a disk fault or a clean-up: the file's bytes as they are left.
    private static byte[] Damage(string secrets, string damage)
    {
        var store = Path.Combine(secrets, EncipheredFileStore.DataFileName);
        switch (damage)
        {
            case "scrambled":
                File.WriteAllBytes(
                    store,
                    RandomNumberGenerator.GetBytes((int)new FileInfo(store).Length)
                );
                break;
            case "key lost":
                File.Delete(Path.Combine(secrets, EncipheredFileStore.KeyFileName));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
        return File.ReadAllBytes(store);
    }
}
