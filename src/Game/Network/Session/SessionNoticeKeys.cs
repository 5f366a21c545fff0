namespace Brindor.Game.Network.Session;

/// <summary>The localization keys of the login's notices.</summary>
public static class SessionNoticeKeys
{
    // Spelled so in the texts.
    public const string ErrorHeader = "ui.GenericNotifications.errorMesage";
    public const string NetworkUnreachable =
        "ui.GenericNotifications.networkUnreachableErrorMessage";
    public const string RetryButton = "ui.GenericNotifications.retryButtonText";
    public const string AccountBanned = "ui.GenericNotifications.accountBannedErrorMessage";
    public const string MasterTokenRejected =
        "ui.GenericNotifications.masterTokenRejectedErrorMessage";
    public const string PasswordRejected = "ui.GenericNotifications.passwordRejectedErrorMessage";
    public const string DeleteLocalDataButton = "ui.GenericNotifications.deleteLocalDataButtonText";
    public const string AccountConflict = "ui.GenericNotifications.accountConflictMessage";
    public const string AccountConflictLosesLocal =
        "ui.GenericNotifications.accountConflictLosesLocalMessage";
    public const string KeepLocalAccountButton =
        "ui.GenericNotifications.keepLocalAccountButtonText";
    public const string SwitchAccountButton = "ui.GenericNotifications.switchAccountButtonText";
    public const string NewCredentialsInvalid =
        "ui.GenericNotifications.newCredentialsInvalidErrorMessage";
    public const string ContinueButton = "ui.GenericNotifications.continueButtonText";
    public const string AccountGoneHeader = "ui.GenericNotifications.accountGoneHeader";
    public const string NewGameButton = "ui.GenericNotifications.newGameButtonText";
}
