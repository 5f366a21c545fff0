using Brindor.Core.Utilities.Platform;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Settings;

/// <summary>The back key's exit dialog: cancel stays, "close" sends the game to the background.</summary>
public sealed class ExitGameView : GameUiView
{
    public Button? CloseAppButton { get; set; }

    public Button? CancelButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>Laid out in this order when the dialog opens; nothing reads it.</summary>
    public RectTransform[] ForceRebuildTransformsInOrder { get; set; } = [];

    public void OnAppClosedButton()
    {
        CloseView();
        AndroidUtils.SuspendToBackgroundOnAndroid();
    }

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(CloseView);
        CancelButton?.OnClick.AddListener(CloseView);
        CloseAppButton?.OnClick.AddListener(OnAppClosedButton);
    }

    protected override void OnUnloaded()
    {
        CloseButton?.OnClick.RemoveListener(CloseView);
        CancelButton?.OnClick.RemoveListener(CloseView);
        CloseAppButton?.OnClick.RemoveListener(OnAppClosedButton);
    }
}
