/*
 * NativeReceiver hands these codes to the failure callbacks inside a SingleSignOnError; the
 * desktop bridge answers every sign-in with ServiceIsMissing.
 */
namespace Brindor.Core.Account.SingleSignOn;

/// <summary>Why a sign-in or signature failed.</summary>
public enum SingleSignOnErrorCode
{
    /// <summary>
    /// Also the starting value of SingleSignOnError.ErrorCode, so a failure can arrive carrying it.
    /// </summary>
    None = 0,
    Unknown = 1,
    Cancelled = 2,
    CommunicationsFailure = 3,
    SignInFailed = 4,
    AppMisconfigured = 5,
    AuthenticationInProgress = 6,
    RestrictedAccess = 7,
    VersionUpdateRequired = 8,
    ResolutionRequired = 9,
    ServiceNotSupported = 10,
    ServiceIsMissing = 11,
    ServiceLacksPermissions = 12,
    ServiceIsUpdating = 13,
    Disabled = 14,
    SilentSignInNotPossible = 15,
    SignOutNeeded = 16,
    CredentialsRevoked = 17,
    TokenExpired = 18,
}
