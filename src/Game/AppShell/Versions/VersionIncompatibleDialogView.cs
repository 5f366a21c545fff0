using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Foundation.Build;
using Brindor.Game.Device;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppShell.Versions;

/// <summary>What the version dialog's ignore button runs.</summary>
public sealed class VersionIncompatibleDialogViewData : IUiData
{
    public Action? OnIgnoreButtonClick { get; set; }
}

/// <summary>
/// Tells the player the client does not fit the backend. Builds that refuse such a backend send the player to
/// the app's store page; others let the warning be ignored.
/// </summary>
public sealed class VersionIncompatibleDialogView : GameUiView
{
    public const string StorePagePrefix = "market://details?id=";
    public const string IgnoreText = "Ignore";

    public Button? SkipButton { get; set; }

    /// <summary>Opens the store page.</summary>
    public IApplicationControl? Application { get; set; }

    /// <summary>The application's identifier in the store.</summary>
    public string ApplicationIdentifier { get; set; } = string.Empty;

    /// <summary>Whether the button leads to the store page rather than ignoring the warning.</summary>
    public bool PreventIncompatibleBackend { get; set; } =
        BuildDefines.ShouldPreventIncompatibleBackend;

    public override void SetInitialData(IUiData? uiData)
    {
        var button =
            SkipButton ?? throw new InvalidOperationException($"{Name} has no skip button.");
        button.OnClick.RemoveAllListeners();
        if (PreventIncompatibleBackend)
        {
            button.OnClick.AddListener(OpenPlayStore);
            return;
        }
        if (button.SceneObject.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            label.Text = IgnoreText;
        var data = uiData as VersionIncompatibleDialogViewData;
        button.OnClick.AddListener(() =>
        {
            data?.OnIgnoreButtonClick?.Invoke();
            CloseView();
        });
    }

    public void OpenPlayStore() =>
        Application?.OpenAddress(StorePagePrefix + Uri.EscapeDataString(ApplicationIdentifier));
}
