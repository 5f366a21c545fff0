/*
 * Lets a caller drive a layer's screens without knowing how they are held: PreloadUi and
 * OpenUiAsync hand back routines that advance only as they are stepped, the other methods return
 * nothing, and the events report a screen together with its layer.
 */
using System.Collections;
using Brindor.Core.UI.Presenters;

namespace Brindor.Core.UI.Layers;

/// <summary>The screens of one layer definition: loads, opens, closes and unloads them.</summary>
public interface IUiLayer
{
    event Action<IUiDefinition, UiLayerDefinition> UiLoaded;

    event Action<IUiDefinition, UiLayerDefinition> UiOpened;

    event Action<IUiDefinition, UiLayerDefinition> UiClosed;

    bool Visible { get; set; }

    bool BlocksRaycasts { get; set; }

    float Alpha { get; set; }

    IEnumerator PreloadUi(IUiDefinition uiDefinition);

    IEnumerator OpenUiAsync(IUiDefinition uiDefinition, IUiData? uiData);

    void OpenUi(IUiDefinition uiDefinition, IUiData? uiData);

    void CloseUi(IUiDefinition uiDefinition);

    void CloseAllUi();

    void CloseAllUiExcept(IUiDefinition[]? uiNotToClose);

    void UnloadUi(IUiDefinition uiDefinition);

    void UnloadAllUi();
}
