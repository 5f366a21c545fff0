/*
 * Holds the localization keys that the app shell's templates put on their titles, messages and
 * buttons. The templates pass a key, not the words, to a localized text component, so a key
 * changed here must change in the text table too.
 */
namespace Brindor.Content.Screens.AppShell;

/// <summary>The keys of the app shell's own texts; their table is in the Texts folder beside this file.</summary>
public static class AppShellTexts
{
    public const string LoadingTitle = "AppShell.loading.title";
    public const string LoadingCaption = "AppShell.loading.caption";
    public const string LoadingAccount = "AppShell.loading.account";
    /// <summary>
    /// The public error screen takes its body from PublicErrorScreenView.GeneralErrorKey, so only
    /// its title and button have keys here.
    /// </summary>
    public const string ErrorTitle = "AppShell.error.title";
    public const string ErrorReload = "AppShell.error.reload";
    public const string DebugErrorTitle = "AppShell.debugError.title";
    /// <summary>
    /// Captions the developer error screen's ReloadGameButton, despite the differing names.
    /// </summary>
    public const string DebugErrorQuit = "AppShell.debugError.quit";
    public const string DebugErrorContinue = "AppShell.debugError.continue";
    public const string RetryTitle = "AppShell.retry.title";
    public const string RetryBody = "AppShell.retry.body";
    public const string RetryButton = "AppShell.retry.button";
    public const string ZoneTitle = "AppShell.zone.title";
    public const string ZoneOk = "AppShell.zone.ok";
    public const string ServersTitle = "AppShell.servers.title";
    public const string ServersNewUser = "AppShell.servers.newUser";
    public const string ServersSkipTutorial = "AppShell.servers.skipTutorial";
    public const string ServersNoSignOn = "AppShell.servers.noSignOn";
    public const string ServersRemember = "AppShell.servers.remember";
}
