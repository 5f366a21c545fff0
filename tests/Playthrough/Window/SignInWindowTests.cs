using System.Numerics;
using System.Security.Cryptography;
using Brindor.Backend.Storage;
using Brindor.Content.Theme;
using Brindor.Core.Account.SecuredData;
using Brindor.Game.Composition.Wiring;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Microsoft.Data.Sqlite;

namespace Brindor.Playthrough.Window;

/// <summary>The built game, started on a save whose stored sign-in a disk fault has scrambled.</summary>
[Collection(RealWindows.Name)]
public sealed class SignInWindowTests
{
    // The green button's face, give or take its shading and the dimmed world behind it.
    private const int ButtonTolerance = 12;

    // A button shows as a solid patch; specks of grass never add up to this many pixels.
    private const int ButtonPixels = 2_000;

    // The notice's cream panel covers a good part of the window; the loading screen shows none.
    private const double PanelCream = 0.1;

    [SkippableFact]
    public void A_scrambled_sign_in_is_told_in_the_window_and_signing_in_again_plays_on_the_same_island()
    {
        var data = Path.Combine(
            Path.GetTempPath(),
            "brindor-window-" + Guid.NewGuid().ToString("N")
        );
        try
        {
            using (var first = WindowPlayer.Start(data))
            {
                first.WaitUntilInPlay("first-start");
                first.Quit();
            }
            var store = Path.Combine(
                data,
                GameWiring.SecretsFolderName,
                EncipheredFileStore.DataFileName
            );
            File.WriteAllBytes(
                store,
                RandomNumberGenerator.GetBytes((int)new FileInfo(store).Length)
            );

            using var player = WindowPlayer.Start(data);
            player.Patience = WindowPlay.PictureLooks;
            var button = Vector2.Zero;
            player.WaitUntil(
                () => TryFindGreenButton(player, out button),
                "the notice's green button to stand still"
            );
            player.Tap(button);

            player.WaitUntilInPlay("signed-in-again");
            player.Quit();
            Assert.True(
                File.Exists(
                    Path.ChangeExtension(store, null) + EncipheredFileStore.SetAsideMark + ".bin"
                )
            );
            Assert.Equal(1, Accounts(data));
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    // The notice opens with a little motion; a player presses once its button has come to rest.
    private static bool TryFindGreenButton(WindowPlayer player, out Vector2 button)
    {
        var colour = (Theme.Green.R, Theme.Green.G, Theme.Green.B);
        var before = player.Screenshot("notice").FindColour(colour, ButtonTolerance);
        var shot = player.Screenshot("notice");
        var after = shot.FindColour(colour, ButtonTolerance);
        var middle = new Vector2(after.Left + after.Right, after.Top + after.Bottom) / 2;
        button = new Vector2(middle.X, player.WindowHeight - middle.Y);
        return after.Count > ButtonPixels
            && before == after
            && Pictures.ShareOf(shot, (Theme.Cream.R, Theme.Cream.G, Theme.Cream.B)) > PanelCream;
    }

    /// <summary>How many accounts the save in <paramref name="data"/> holds.</summary>
    internal static long Accounts(string data)
    {
        using var save = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(data, BackendStore.FileName),
                Mode = SqliteOpenMode.ReadOnly,
            }.ToString()
        );
        save.Open();
        using var count = save.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM accounts";
        return (long)count.ExecuteScalar()!;
    }
}
