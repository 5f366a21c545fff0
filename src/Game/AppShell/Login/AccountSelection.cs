using Brindor.Foundation.Messaging;
using StoredAccount = Brindor.Game.Network.BackendDataTypes.Account;

namespace Brindor.Game.AppShell.Login;

/// <summary>The account choices the developer start screen offers.</summary>
public enum PredefinedAccounts
{
    LastUsedAccount = 0,
    NewAccount = 1,
    NewAccountSkipTutorial = 2,
}

/// <summary>Which account to start with: a stored one, the last used one, or a new one that may skip the tutorial.</summary>
public readonly record struct AccountSelection(
    StoredAccount? SelectedAccount,
    bool CreateNewAccount,
    bool SkipTutorial
)
{
    public static AccountSelection LastUsedAccount { get; } = new(null, false, false);

    public static AccountSelection NewAccount { get; } = new(null, true, false);

    public static AccountSelection NewAccountSkipTutorial { get; } = new(null, true, true);
}

/// <summary>The developer start screen's play button: the server (empty for offline), start level, account and sign-on.</summary>
public readonly record struct ClickedStartInDebugConfigEvent(
    string Host,
    int? StartLevel,
    AccountSelection AccountSelection,
    bool SingleSignOnEnabled
) : IMessage;
