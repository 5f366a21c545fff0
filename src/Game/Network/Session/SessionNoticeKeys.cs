namespace Brindor.Game.Network.Session;

/// <summary>The localization keys of the login's notices.</summary>
public static class SessionNoticeKeys
{
    // Spelled so in the texts.
    public const string ErrorHeader = "ui.GenericNotifications.errorMesage";
    public const string NetworkUnreachable =
        "ui.GenericNotifications.networkUnreachableErrorMessage";
    public const string RetryButton = "ui.GenericNotifications.retryButtonText";
    public const string DiskFullHeader = "ui.GenericNotifications.diskFullHeader";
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

    public const string GameServerRefused = "ui.GenericNotifications.gameServerRefusedMessage";

    /// <summary>{0} how many of the actions played before the restart the backend refused.</summary>
    public const string KeptActionsRefused = "ui.GenericNotifications.keptActionsRefusedMessage";
    public const string ContinueButton = "ui.GenericNotifications.continueButtonText";
    public const string AccountGoneHeader = "ui.GenericNotifications.accountGoneHeader";
    public const string NewGameButton = "ui.GenericNotifications.newGameButtonText";
    public const string SecureDataUnreadableHeader =
        "ui.GenericNotifications.secureDataUnreadableHeader";

    /// <summary>{0} the folder of the unreadable file, {1} the name it is kept under.</summary>
    public const string SecureDataUnreadableOnOwnBackend =
        "ui.GenericNotifications.secureDataUnreadableOwnBackendMessage";

    /// <summary>{0} the folder of the unreadable file, {1} the name it is kept under.</summary>
    public const string SecureDataUnreadableOnServer =
        "ui.GenericNotifications.secureDataUnreadableServerMessage";
    public const string SecureDataAccessDeniedHeader =
        "ui.GenericNotifications.secureDataAccessDeniedHeader";

    /// <summary>{0} the folder of the stored sign-in.</summary>
    public const string SecureDataAccessDenied =
        "ui.GenericNotifications.secureDataAccessDeniedMessage";

    /// <summary>{0} the folder of the stored sign-in, which is a file.</summary>
    public const string SecureDataFolderIsFile =
        "ui.GenericNotifications.secureDataFolderIsFileMessage";
    public const string SignInAgainButton = "ui.GenericNotifications.signInAgainButtonText";
    public const string StartAnewHeader = "ui.GenericNotifications.startAnewHeader";
    public const string StartAnewOnServer = "ui.GenericNotifications.startAnewServerMessage";
    public const string StartAnewButton = "ui.GenericNotifications.startAnewButtonText";
    public const string BackButton = "ui.GenericNotifications.backButtonText";
}
