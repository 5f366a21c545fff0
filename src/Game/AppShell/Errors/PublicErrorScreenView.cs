using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.Localization.Components;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppShell.Errors;

/// <summary>What the public error screen says: a localization key, or none for the general message.</summary>
public sealed class PublicErrorScreenViewData : IUiData
{
    public string? LocaKey { get; set; }
}

/// <summary>The error screen every player sees: one message and a reload button that restarts the game.</summary>
public sealed class PublicErrorScreenView : GameUiView
{
    /// <summary>Shown when the error brings no key of its own.</summary>
    public const string GeneralErrorKey = "ui.GenericNotifications.errorMesage";

    public Button? ReloadGameButton { get; set; }

    public LocalizedText? ErrorText { get; set; }

    /// <exception cref="InvalidCastException">The data is not <see cref="PublicErrorScreenViewData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        var data = ScreenData.Require<PublicErrorScreenViewData>(uiData, Name);
        ErrorText?.Key = string.IsNullOrEmpty(data.LocaKey) ? GeneralErrorKey : data.LocaKey;
    }

    protected override void OnLoaded() => ReloadGameButton?.OnClick.AddListener(OnReloadClicked);

    protected override void OnOpened() => ButtonTints.Refresh(SceneObject);

    public void OnReloadClicked()
    {
        MessageHub?.Publish(new RestartGameEvent());
        Close();
    }
}
