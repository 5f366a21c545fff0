/*
 * Taps the help, data and legal buttons in the settings and checks which addresses the game asks
 * the desktop to open. `player.OpenedAddresses` grows through a whole test, so a wait names the
 * total expected so far. `Settings` opens the screen only when it is not already shown, which lets
 * the tests call it before any tap, and `WaitForNotice` knows an error popup by its text keys, not
 * its wording.
 */
using Brindor.Engine.UI;
using Brindor.Game.Settings;
using Brindor.Game.Support;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Settings;

/// <summary>A player who asks for help in the settings, once with the backend there and once without it.</summary>
public sealed class HelpDeskTests
{
    [Fact]
    public void Support_opens_the_page_the_backend_names_and_without_it_the_landing_page()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        TapSupport(player);
        player.WaitUntil(() => player.OpenedAddresses.Count == 1, "the help page to open");
        var help = new Uri(player.OpenedAddresses[0]);
        // The port is left out of this comparison; it returns below as part of the authority that
        // the fallback address must share.
        Assert.Equal(
            ("http", "127.0.0.1", "/support"),
            (help.Scheme, help.Host, help.AbsolutePath)
        );
        Assert.EndsWith("&inline=1", help.Query, StringComparison.Ordinal);
        // The page opened in the browser, so the help screen has stepped aside.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<SupportView>() is null,
            "the help screen to close"
        );

        // The first address is already in hand, so the backend can go: the second tap then has to
        // manage without its answer.
        player.StopBackend();
        TapSupport(player);
        player.WaitUntil(() => player.OpenedAddresses.Count == 2, "the fallback to open");
        // The local backend's players have no market, so help falls back to the landing page its server serves.
        Assert.Equal(
            help.GetLeftPart(UriPartial.Authority) + SupportSettings.SupportFallbackPath,
            player.OpenedAddresses[1]
        );
        Assert.Null(HeadlessPlayer.Shown<SupportView>());
        // And says why, in words.
        WaitForNotice(
            player,
            nameof(SupportLinks.support_link),
            "the notice that help is not at hand"
        );
    }

    [Fact]
    public void My_data_on_a_desktop_without_a_browser_says_in_the_window_that_the_page_failed_to_load()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // From here on the desktop refuses to open addresses. They are still recorded, so the
        // count below means pages asked for, not pages shown.
        player.DesktopOpensAddresses = false;

        player.Tap(Settings(player).ButtonGDPR!.SceneObject.GetRect());
        player.WaitUntil(() => player.OpenedAddresses.Count == 1, "the data page to be asked for");
        Assert.Equal("/support/data", new Uri(player.OpenedAddresses[0]).AbsolutePath);
        WaitForNotice(
            player,
            nameof(SupportLinks.data_privacy_management_link),
            "the notice that the data page did not open"
        );
        Assert.Null(HeadlessPlayer.Shown<SupportView>());
        player.ThrowIfErrors();
    }

    [Fact]
    public async Task Terms_and_privacy_open_pages_the_games_own_server_serves()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        player.Tap(Settings(player).ButtonTermsAndConditions!.SceneObject.GetRect());
        player.Tap(Settings(player).PrivacyPolicy!.SceneObject.GetRect());
        player.WaitUntil(() => player.OpenedAddresses.Count == 2, "both pages to open");

        using var http = new HttpClient();
        // Pairs by position, so the terms must have been opened first. The wait above ensures two
        // addresses; with fewer, `Zip` would quietly skip a heading.
        foreach (var (address, heading) in player.OpenedAddresses.Zip(["Terms of play", "Privacy"]))
        {
            // Throws on an error status, so the address must lead to a page that is really served.
            var page = await http.GetStringAsync(new Uri(address));
            Assert.Contains($"<h1>{heading}</h1>", page, StringComparison.Ordinal);
        }
        Assert.Equal(
            ["/portal/en/agb", "/portal/en/privacy"],
            player.OpenedAddresses.Select(address => new Uri(address).AbsolutePath)
        );
        player.ThrowIfErrors();
    }

    // The generic notice that says in words which page failed to load.
    private static void WaitForNotice(HeadlessPlayer player, string link, string what) =>
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<GenericPopupView>() is { } notice
                && notice.TranslatedHeaderText?.Key == SupportView.ErrorHeaderKey
                && notice.TranslatedBodyText?.Key == link + SupportView.FailedSuffix,
            what
        );

    private static void TapSupport(HeadlessPlayer player) =>
        player.Tap(Settings(player).ButtonSupportTool!.SceneObject.GetRect());

    /// <summary>
    /// Returns the open settings if there are any, because the screen may still be up after an
    /// earlier tap. Otherwise it opens them from the HUD and waits.
    /// </summary>
    private static SettingsView Settings(HeadlessPlayer player)
    {
        if (HeadlessPlayer.Shown<SettingsView>() is { } settings)
            return settings;
        player.TapHudButton(player.Game.Screens.SettingsScreenUi);
        return player.Await(HeadlessPlayer.Shown<SettingsView>, "the settings to open");
    }
}
