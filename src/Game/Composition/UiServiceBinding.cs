/*
 * Forwards each call of the injected UI interface to whatever Service holds, so this object can be
 * handed out while Service is still null. Service has to be set before the first call, because
 * nothing is queued for later.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Assets;
using Brindor.Game.AppFlow.Root;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;

namespace Brindor.Game.Composition;

/// <summary>Offers the game's UI service under the interface the app flow injects.</summary>
public sealed class UiServiceBinding : DataAsset, IUiServiceWrapper
{
    public UiServiceWrapper? Service { get; set; }

    public void OpenUi(UiViewType uiViewType, IUiData? uiData = null) =>
        Ui.OpenUi(uiViewType, uiData);

    public void CloseUi(UiViewType uiViewType) => Ui.CloseUi(uiViewType);

    public bool IsUiCurrentlyOpen(UiViewType uiViewType) => Ui.IsUiCurrentlyOpen(uiViewType);

    public void PreloadUi(UiViewType uiViewType, Action? onComplete = null) =>
        Ui.PreloadUi(uiViewType, onComplete);

    public void CloseAllUiOnAllLayersExcept(IReadOnlySet<LayerType> layerTypes) =>
        Ui.CloseAllUiOnAllLayersExcept(layerTypes);

    public ScreenOpening OpeningOf(UiViewType uiViewType) => Ui.OpeningOf(uiViewType);

    public bool StillShows(ScreenOpening opening) => Ui.StillShows(opening);

    /// <summary>
    /// Looked up again on each call, so a replaced Service takes effect at once; while it is null
    /// the calling member throws instead of dropping the request.
    /// </summary>
    private UiServiceWrapper Ui => Service ?? throw new InvalidOperationException("No UI service");
}
