using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.Device;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppShell.Errors;

/// <summary>What went wrong, for the developer error screen; the opener fills every field.</summary>
public sealed class ErrorScreenViewData : IUiData
{
    public DateTime TimeStamp { get; set; }

    public string Message { get; set; } = string.Empty;

    public string Stacktrace { get; set; } = string.Empty;

    public ErrorSource ErrorSource { get; set; }

    public int PlayerId { get; set; }

    public string ConnectedServer { get; set; } = string.Empty;
}

/// <summary>
/// The developer error screen: where the error came from, the player, the server, the time, the message and the
/// stack trace. Its reload button quits the application, and it stays open while that happens.
/// </summary>
public sealed class ErrorScreenView : GameUiView
{
    public Label? DescriptionText { get; set; }

    public Button? ReloadGameButton { get; set; }

    public Button? ContinueGameButton { get; set; }

    /// <summary>Ends the application.</summary>
    public IApplicationControl? Application { get; set; }

    /// <summary>The text the screen shows for <paramref name="data"/>, in rich text.</summary>
    public static string Describe(ErrorScreenViewData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var culture = CultureInfo.CurrentCulture;
        return string.Format(
                culture,
                "<b>Source: {0} - PlayerId: {1} - Server: {2}</b>\n",
                data.ErrorSource,
                data.PlayerId,
                data.ConnectedServer
            )
            + string.Format(culture, "<b>{0} - {1}</b>\n", data.TimeStamp, data.Message)
            + data.Stacktrace;
    }

    /// <exception cref="InvalidCastException">The data is not <see cref="ErrorScreenViewData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        var data = ScreenData.Require<ErrorScreenViewData>(uiData, Name);
        DescriptionText?.Text = Describe(data);
    }

    protected override void OnLoaded()
    {
        ReloadGameButton?.OnClick.AddListener(() => Application?.Quit());
        ContinueGameButton?.OnClick.AddListener(ContinueButtonPressed);
        ContinueGameButton?.SceneObject.SetActive(false);
    }

    public void ContinueButtonPressed()
    {
        Close();
        MessageHub?.Publish(new ContinueButtonOnErrorScreenPressedEvent());
    }
}
