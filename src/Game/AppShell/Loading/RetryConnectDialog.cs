using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppShell.Loading;

/// <summary>The player asked to try the lost connection again.</summary>
public readonly record struct UserRequestsRetryInternetConnectionEvent : IMessage;

/// <summary>A one-button dialog whose button asks to retry a lost connection; whoever hears it closes the dialog.</summary>
public sealed class RetryConnectDialog : GameUiView
{
    public Button? RetryButton { get; set; }

    protected override void OnLoaded() => RetryButton?.OnClick.AddListener(OnRetryClicked);

    public void OnRetryClicked() =>
        MessageHub?.Publish(new UserRequestsRetryInternetConnectionEvent());
}
