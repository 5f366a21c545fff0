using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.UI.Service;

/// <summary>Opens and closes the game's screens by screen type.</summary>
public interface IUiServiceWrapper : IScreenOpenings
{
    void OpenUi(UiViewType uiViewType, IUiData? uiData = null);

    void CloseUi(UiViewType uiViewType);

    bool IsUiCurrentlyOpen(UiViewType uiViewType);

    void PreloadUi(UiViewType uiViewType, Action? onComplete = null);

    void CloseAllUiOnAllLayersExcept(IReadOnlySet<LayerType> layerTypes);

    /// <summary>Whether the service runs: a stopped one has no screens left to open or close.</summary>
    bool IsActive { get; }

    /// <summary>A screen has come up.</summary>
    event Action<UiViewType> UiOpened;

    /// <summary>A screen has gone.</summary>
    event Action<UiViewType> UiClosed;
}
