namespace Brindor.Game.AppFlow.Root;

/// <summary>Which account a start uses, and whether the tutorial is skipped.</summary>
public sealed record AccountSelection(bool CreateNewAccount, bool SkipTutorial)
{
    /// <summary>No account yet: make a new one.</summary>
    public static AccountSelection NewAccount { get; } =
        new(CreateNewAccount: true, SkipTutorial: false);
}

/// <summary>How a start goes: the server, an optional start level, the account and single sign-on.</summary>
public sealed record ClickedStartInDebugConfigEvent(
    string? Host,
    int? StartLevel,
    AccountSelection AccountSelection,
    bool SingleSignOnEnabled
);
