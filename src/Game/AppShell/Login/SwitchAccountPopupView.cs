/*
 * Shows the levels and currencies of a local and a remote account side by side and runs the
 * caller's action for the button pressed. The close button is wired once on load, while
 * SetInitialData rewires cancel and switch each time it receives data. The view makes no account
 * change itself; that is left to the actions in SwitchAccountViewData.
 */
using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppShell.Login;

/// <summary>The two accounts the switch popup compares, and what its buttons run.</summary>
public readonly record struct SwitchAccountViewData(
    int LocalAccountLevel,
    int LocalAccountSoftCurrency,
    int LocalAccountHardCurrency,
    string RemoteAccountName,
    int RemoteAccountLevel,
    int RemoteAccountSoftCurrency,
    int RemoteAccountHardCurrency,
    Action? OnCancelAction,
    Action? OnSwitchAction
) : IUiData;

/// <summary>Compares the local account with a remote one and lets the player cancel or switch; both close it.</summary>
public sealed class SwitchAccountPopupView : GameUiView
{
    public Button? CloseButton { get; set; }

    public Button? CancelButton { get; set; }

    public Button? SwitchButton { get; set; }

    public LocalizedText? SwitchAccountText { get; set; }

    public LocalizedText? LocalPlayerLevel { get; set; }

    public Label? LocalSoftCurrency { get; set; }

    public Label? LocalHardCurrency { get; set; }

    public LocalizedText? RemotePlayerLevel { get; set; }

    public Label? RemoteSoftCurrency { get; set; }

    public Label? RemoteHardCurrency { get; set; }

    protected override void OnLoaded() => CloseButton?.OnClick.AddListener(CloseView);

    public override void SetInitialData(IUiData? uiData)
    {
        // Clearing first keeps a reused popup from also running the actions of the data it was
        // given before.
        CancelButton?.OnClick.RemoveAllListeners();
        SwitchButton?.OnClick.RemoveAllListeners();
        if (uiData is SwitchAccountViewData data)
        {
            SwitchAccountText?.SetParameters(data.RemoteAccountName);
            RemotePlayerLevel?.SetParameters(data.RemoteAccountLevel);
            LocalPlayerLevel?.SetParameters(data.LocalAccountLevel);
            Show(RemoteSoftCurrency, data.RemoteAccountSoftCurrency);
            Show(RemoteHardCurrency, data.RemoteAccountHardCurrency);
            Show(LocalSoftCurrency, data.LocalAccountSoftCurrency);
            Show(LocalHardCurrency, data.LocalAccountHardCurrency);
            CancelButton?.OnClick.AddListener(() => data.OnCancelAction?.Invoke());
            SwitchButton?.OnClick.AddListener(() => data.OnSwitchAction?.Invoke());
        }
        // Added outside the type check, so the buttons still close the popup when the data is null
        // or of another type; the labels then keep their earlier text. With valid data, closing is
        // registered after the caller's action.
        CancelButton?.OnClick.AddListener(CloseView);
        SwitchButton?.OnClick.AddListener(CloseView);
    }

    /// <summary>
    /// The invariant culture keeps the output the same on every device: 12500 shows as 12500,
    /// without grouping.
    /// </summary>
    private static void Show(Label? label, int amount) =>
        label?.Text = amount.ToString(CultureInfo.InvariantCulture);
}
