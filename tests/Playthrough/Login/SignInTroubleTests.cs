/*
 * Plays the game headless, spoils the kept sign-in or the save behind it, and checks both the
 * notice the player gets and the way back into the game. The usual path is to start, note the
 * account id, do the damage in the action handed to Restart, wait for the notice, read its text
 * and tap its green button. The account id stands for the island: the same id means the player is
 * back on it. File bytes are compared to show that the game left the player's files as they were.
 * Tests that put something right do so before tapping, since the tap is what tries again.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;
using Brindor.Backend.Storage;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Engine.UI;
using Brindor.Game.Composition.Wiring;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Login;

/// <summary>
/// A player who comes back to find their stored sign-in unreadable, or the island it names gone, or who signs in
/// while the disk is full.
/// </summary>
public sealed class SignInTroubleTests
{
    /// <summary>
    /// Written out here so that a change of the name in the game shows up as a failure: players are
    /// told this name in the notice.
    /// </summary>
    private const string KeptName = "secure-data.unreadable.bin";

    // A mebibyte: more than a request may carry.
    private const int OversizedToken = 1 << 20;

    // Room for the save, its log, the secrets and the settings of a new player.
    private const int DiskKilobytes = 16 * 1024;

    /// <summary>
    /// These names are the cases that Damage switches on; one it does not know makes it throw.
    /// </summary>
    public static TheoryData<string> Damages => ["scrambled", "key lost"];

    // Signing in again must not land on an island that another program on the machine made meanwhile.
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
        // Set inside the action below; the compiler wants a value beforehand because it cannot
        // tell that the action will have run.
        var left = Array.Empty<byte>();

        player.Restart(() =>
        {
            // The bytes are taken after the damage, so they are what the game finds at its next
            // start. The backend stays up here, as the stranger's request needs it.
            left = Damage(secrets, damage);
            StrangerMakesAnIsland(player.BackendAddress);
        });

        var notice = AwaitNotice(player, "a notice that the sign-in cannot be read");
        var said = TextOf(notice);
        Assert.Contains("couldn't be read", said, StringComparison.Ordinal);
        Assert.Contains(secrets, said, StringComparison.Ordinal);
        Assert.Contains(KeptName, said, StringComparison.Ordinal);
        Assert.Equal("Sign in again", HeadlessPlayer.TextOf(notice, "Green"));
        // Showing the notice must not touch the file. It is put aside under its new name only
        // after the player chooses to sign in again, which the comparison after the tap checks.
        Assert.Equal(left, File.ReadAllBytes(store));
        player.Tap(HeadlessPlayer.Element(notice, "Green"));

        player.WaitUntil(() => player.Playable.IsPlayable, "the island to come back");
        // The stranger's island is the newer one by now, so a sign-in that simply took the latest
        // island would give another id.
        Assert.Equal(island, AccountOf(player));
        Assert.Equal(left, File.ReadAllBytes(Path.Combine(secrets, KeptName)));

        // The new sign-in is kept: the next start plays on at once.
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to start on the new sign-in");
        Assert.Null(Notice());
        Assert.Equal(island, AccountOf(player));
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    /// <summary>
    /// The first and last names are compared literally in the test below; the middle one is
    /// whatever remains, so a new name would quietly be treated like it.
    /// </summary>
    public static TheoryData<string> Mismatches =>
        ["save deleted", "sign-in of no island in the save", "sign-in too large to send"];

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_kept_sign_in_that_matches_no_island_in_the_save_offers_a_new_game_which_then_stays(
        string mismatch
    )
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // Stored secrets are keyed by the selected server's prefix. It is read while the game is
        // running, so that the action below can write its token under the game's own key.
        var prefix =
            player.Game.Main.NetworkDataProvider.NetworkModel.SelectedServer?.SecureKeyPrefix
            ?? throw new PlaythroughException("No server is selected");

        player.Restart(() =>
        {
            // These two cases leave the save alone and replace the token: one looks right but
            // belongs to no account, the other is too long to send.
            if (mismatch != "save deleted")
            {
                // Well formed, as the backend makes them, or far larger than any it makes.
                new EncipheredFileStore(
                    Path.Combine(player.DataFolder, GameWiring.SecretsFolderName)
                ).Save(
                    prefix + PortalService.SECURE_DATA_MASTER_LOGIN_TOKEN,
                    mismatch == "sign-in too large to send"
                        ? new string('t', OversizedToken)
                        : Secrets.NewSecret()
                );
                return;
            }
            // The backend has to be down while its files go, or it could still hold or write them.
            // The pattern also takes files that add a suffix to the store's name. Started again,
            // it has no islands, while the player's sign-in is still in place.
            player.StopBackend();
            foreach (
                var file in Directory.GetFiles(player.BackendFolder, BackendStore.FileName + "*")
            )
                File.Delete(file);
            player.StartBackend();
        });

        var notice = AwaitNotice(player, "a notice that the island is not found");
        var said = TextOf(notice);
        Assert.Contains("matches no island in the save", said, StringComparison.Ordinal);
        Assert.DoesNotContain("connection", said, StringComparison.Ordinal);
        Assert.DoesNotContain("ui.", said, StringComparison.Ordinal);
        // Here the green button gives up the old island, unlike in the other tests, where it signs
        // in or tries again. Trying again is the red one.
        Assert.Equal("Try again", HeadlessPlayer.TextOf(notice, "Red"));
        Assert.Equal("New game", HeadlessPlayer.TextOf(notice, "Green"));
        player.Tap(HeadlessPlayer.Element(notice, "Green"));

        player.WaitUntil(() => player.Playable.IsPlayable, "a new game to start");
        var island = AccountOf(player);
        // The first start could succeed on a sign-in held only in memory. Coming back to the same
        // account after a restart shows that the new one replaced the useless one on disk.
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the new game to start again");
        Assert.Null(Notice());
        Assert.Equal(island, AccountOf(player));
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    /// <summary>
    /// Skippable because Forbid gives up by throwing a skip where it cannot take the right to write
    /// away.
    /// </summary>
    [SkippableFact]
    public void A_sign_in_folder_the_player_may_not_write_is_told_so_and_kept_and_trying_again_once_allowed_plays_on()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var island = AccountOf(player);
        var secrets = Path.Combine(player.DataFolder, GameWiring.SecretsFolderName);
        var store = Path.Combine(secrets, EncipheredFileStore.DataFileName);
        var kept = File.ReadAllBytes(store);
        // Declared after the player, so it is disposed before it, and the folder is writable again
        // by then even if an assertion fails.
        using var forbidden = Forbid(secrets);

        player.Restart(() => { });

        var notice = AwaitNotice(player, "a notice that the sign-in cannot be kept");
        var said = TextOf(notice);
        Assert.StartsWith("Your sign-in can't be kept", said, StringComparison.Ordinal);
        Assert.Contains(secrets, said, StringComparison.Ordinal);
        Assert.DoesNotContain("connection", said, StringComparison.Ordinal);
        // The sign-in itself is whole and readable, so the notice must blame neither the file nor
        // the network.
        Assert.DoesNotContain("damaged", said, StringComparison.Ordinal);
        Assert.Equal(kept, File.ReadAllBytes(store));

        // Gives the right back before the tap. The second Dispose, at the end of the test, then
        // does nothing.
        forbidden.Dispose();
        player.Tap(HeadlessPlayer.Element(notice, "Green"));
        player.WaitUntil(() => player.Playable.IsPlayable, "the island to come back");
        Assert.Equal(island, AccountOf(player));
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    [Fact]
    public void A_file_in_the_place_of_the_sign_in_folder_is_named_and_kept_and_trying_again_once_moved_plays_on()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var island = AccountOf(player);
        var secrets = Path.Combine(player.DataFolder, GameWiring.SecretsFolderName);
        var moved = secrets + ".moved";

        player.Restart(() =>
        {
            // The real folder is only moved aside, so that the old sign-in can be put back later
            // and lead to the same account.
            Directory.Move(secrets, moved);
            File.WriteAllText(secrets, "a file of the player's own");
        });

        var notice = AwaitNotice(player, "a notice that a file is in the way");
        var said = TextOf(notice);
        Assert.Contains($"{secrets}, but that is a file", said, StringComparison.Ordinal);
        // Nothing was unreadable and nothing is put aside, so the name for a kept file has no
        // place in this notice.
        Assert.DoesNotContain(KeptName, said, StringComparison.Ordinal);
        Assert.DoesNotContain("connection", said, StringComparison.Ordinal);
        Assert.Equal("a file of the player's own", File.ReadAllText(secrets));

        // The file must go first: Directory.Move fails when something already stands at the
        // destination.
        File.Delete(secrets);
        Directory.Move(moved, secrets);
        player.Tap(HeadlessPlayer.Element(notice, "Green"));
        player.WaitUntil(() => player.Playable.IsPlayable, "the island to come back");
        Assert.Equal(island, AccountOf(player));
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    /// <summary>
    /// False fills the disk during the first sign-in; true lets the player get into the game first
    /// and fills it between two starts.
    /// </summary>
    public static TheoryData<bool> Returning => [false, true];

    [SkippableTheory]
    [MemberData(nameof(Returning))]
    public void A_disk_that_fills_up_while_signing_in_is_told_as_a_full_disk_and_trying_again_with_room_plays(
        bool returning
    )
    {
        var folder = Directory.CreateTempSubdirectory("brindor-full-sign-in-").FullName;
        // The block sets the order of the clean-up: the player, declared inside, closes first,
        // then the disk goes, and only then is the folder deleted.
        using (var disk = SmallDisk.Mount(folder, DiskKilobytes))
        {
            using var player = HeadlessPlayer.StartOn(folder);
            // A new player meets the full disk straight after StartOn, before the test waits for
            // the game; a returning one has a stored sign-in by then.
            if (returning)
            {
                player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
                player.Restart(disk.Fill);
            }
            else
                disk.Fill();

            var notice = AwaitNotice(player, "a notice that the sign-in failed");
            var said = TextOf(notice);
            Assert.StartsWith("The disk is full", said, StringComparison.Ordinal);
            Assert.Contains("Free some space", said, StringComparison.Ordinal);
            Assert.DoesNotContain("connection", said, StringComparison.Ordinal);
            // A returning player's sign-in may still be sound, so a failed write must not be told
            // as a damaged file.
            Assert.DoesNotContain("couldn't be read", said, StringComparison.Ordinal);
            Assert.Equal("Try again", HeadlessPlayer.TextOf(notice, "Green"));

            disk.Free();
            player.Tap(HeadlessPlayer.Element(notice, "Green"));
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to start with room");
            // Starting once more without a notice shows that the sign-in was really written once
            // there was room.
            player.Restart();
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to start again");
            Assert.Null(Notice());
            Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Gives null when no popup is shown, which serves both to wait for a notice and to assert that
    /// there is none.
    /// </summary>
    private static GenericPopupView? Notice() => HeadlessPlayer.Shown<GenericPopupView>();

    // A player reads a notice once it has opened and its buttons answer.
    private static GenericPopupView AwaitNotice(HeadlessPlayer player, string what)
    {
        var notice = player.Await(Notice, what);
        // A popup can be found before its buttons answer, and a tap made then would be lost. The
        // green button is the one to wait for because every notice in these tests has it.
        player.WaitUntil(
            () => HeadlessPlayer.TakesTaps(HeadlessPlayer.Element(notice, "Green")),
            what + " to open"
        );
        return notice;
    }

    /// <summary>
    /// Joins the visible labels, button captions included, with single spaces. Checks for the start
    /// of the text therefore rely on the message's label coming first, and checks for absent words
    /// cover the buttons too.
    /// </summary>
    private static string TextOf(GenericPopupView notice) =>
        string.Join(
            " ",
            notice
                .SceneObject.GetComponentsInChildren<Label>()
                .Where(label => label.SceneObject.ActiveInHierarchy)
                .Select(label => label.Text)
        );

    // Anyone on the machine may reach the port, without credentials.
    private static void StrangerMakesAnIsland(Uri backend)
    {
        // Waits for the answer synchronously, because it is called from a plain action that cannot
        // await.
        using var http = new HttpClient { BaseAddress = backend };
        using var answer = http.PostAsJsonAsync(
                "/core/api/account/direct-play",
                new { worldId = "", meta = new { } }
            )
            .GetAwaiter()
            .GetResult();
        // A refused request would leave no second island, and the test would then pass without
        // proving anything.
        answer.EnsureSuccessStatusCode();
    }

    /// <summary>
    /// Throws without a session instead of giving null, since two missing ids would compare as
    /// equal. Call it once the game is playable.
    /// </summary>
    private static int AccountOf(HeadlessPlayer player) =>
        player.Game.Main.PortalServiceWrapper.CurrentSessionInfo?.AccountId
        ?? throw new PlaythroughException("The game has no account session");

    // No right of the folder's stops the superuser; the file system's own mark stops everyone.
    private static Forbidden Forbid(string folder)
    {
        if (!OperatingSystem.IsLinux())
            throw new SkipException("Folder modes and marks are a Linux matter here.");
        if (!Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(folder);
            // Read and execute without write: files can still be listed and read, but none can be
            // created, renamed or deleted in the folder. The old mode is kept for the undo.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new Forbidden(() =>
            {
                if (OperatingSystem.IsLinux())
                    File.SetUnixFileMode(folder, mode);
            });
        }
        // The mark needs a file system that supports it and the right to set it; where the command
        // fails, the test is skipped, not failed.
        Skip.IfNot(
            SmallDisk.Run("chattr", "+i", folder),
            "chattr cannot mark the folder immutable."
        );
        // The mark has to come off again, as not even the superuser can delete the folder's files
        // while it is set.
        return new Forbidden(() => SmallDisk.Run("chattr", "-i", folder));
    }

    /// <summary>
    /// Runs the undo once, however often it is disposed: the test lifts the ban early, and its
    /// using disposes it again at the end.
    /// </summary>
    private sealed class Forbidden(Action undo) : IDisposable
    {
        private bool _undone;

        public void Dispose()
        {
            if (_undone)
                return;
            // Set before the undo runs, so an undo that throws is not tried a second time.
            _undone = true;
            undo();
        }
    }

    // What the player finds after a disk fault or a clean-up: the file's bytes as they are left.
    private static byte[] Damage(string secrets, string damage)
    {
        var store = Path.Combine(secrets, EncipheredFileStore.DataFileName);
        switch (damage)
        {
            case "scrambled":
                // Random bytes of the same length, so the size gives nothing away and only the
                // content is wrong.
                File.WriteAllBytes(
                    store,
                    RandomNumberGenerator.GetBytes((int)new FileInfo(store).Length)
                );
                break;
            case "key lost":
                // The store stays whole here but cannot be deciphered without its key, so the
                // bytes returned are the ones the game itself wrote.
                File.Delete(Path.Combine(secrets, EncipheredFileStore.KeyFileName));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
        return File.ReadAllBytes(store);
    }
}
