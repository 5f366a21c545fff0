/*
 * Lets callers address a screen by its definition together with that of its layer, without holding
 * a layer or presenter. Members returning IEnumerator hand back a routine to be run, while the
 * void ones take the request directly.
 */
using System.Collections;
using Brindor.Core.UI.Layers;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Cameras;

namespace Brindor.Core.UI.Service;

/// <summary>Opens, closes and unloads screens on layers that it creates on first use.</summary>
public interface IUiService
{
    /// <summary>
    /// All three events name the layer too, so one handler can serve every layer.
    /// </summary>
    event Action<IUiDefinition, UiLayerDefinition> UiLoaded;

    event Action<IUiDefinition, UiLayerDefinition> UiOpened;

    event Action<IUiDefinition, UiLayerDefinition> UiClosed;

    IEnumerator PreloadUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition);

    IEnumerator OpenUiAsync(
        IUiDefinition uiDefinition,
        UiLayerDefinition uiLayerDefinition,
        IUiData? uiData
    );

    IEnumerator OpenUiListAsync(
        IReadOnlyList<IUiDefinition> uiDefinitions,
        UiLayerDefinition uiLayerDefinition
    );

    void OpenUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition, IUiData? uiData);

    /// <summary>
    /// Both the data list and its single entries may be null, for screens opened without data.
    /// </summary>
    void OpenUiListCloseAllOthers(
        IReadOnlyList<IUiDefinition> uiDefinitionList,
        UiLayerDefinition uiLayerDefinition,
        IReadOnlyList<IUiData?>? uiDataList
    );

    void CloseUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition);

    void CloseAllUiOnLayer(UiLayerDefinition uiLayerDefinition);

    /// <summary>
    /// UiLayer takes a null array as sparing nothing, the same as closing all.
    /// </summary>
    void CloseAllUiOnLayerExcept(
        UiLayerDefinition uiLayerDefinition,
        IUiDefinition[]? uiNotToClose
    );

    void CloseAllUiExceptLayers(UiLayerDefinition[] layersNotToClose);

    void CloseAllUi();

    void UnloadUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition);

    void UnloadAllUiOnLayer(UiLayerDefinition uiLayerDefinition);

    void UnloadAllUi();

    void SetLayerVisible(UiLayerDefinition uiLayerDefinition, bool visible);

    /// <summary>
    /// May be null, so callers need a path without a camera.
    /// </summary>
    Camera? GetUICamera();
}
