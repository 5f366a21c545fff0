/*
 * Routes UI requests to layers that are created on demand and kept per definition. Opening and
 * preloading go through AddUiLayer, which builds a missing layer, hooks its events to the
 * service's own and reorders the layers; closing, unloading and visibility go through Layer, and
 * do nothing when it finds none. The layers share one camera, created with the first
 * camera-rendered layer and reaching farther as higher ordinals arrive.
 */
using System.Collections;
using System.Globalization;
using Brindor.Core.Routines;
using Brindor.Core.UI.Layers;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.UI.Service;

/// <summary>
/// The entry of the UI library: creates a layer below the root the first time its definition is used, keeps the
/// layers in depth order, places the UI camera and forwards every request to the right layer.
/// </summary>
public sealed class UiService : IUiService, IDisposable
{
    /// <summary>Clip distance, in world units, that the UI camera keeps on either side of its planes.</summary>
    public const float PlaneBuffer = 10;

    private const float NearestClipPlane = 0.01f;
    /// <summary>
    /// A culling mask holds one bit per object layer, so this single bit limits the UI camera to
    /// objects on UiObjectLayer.
    /// </summary>
    private const int UiLayerMask = 1 << UiLayer.UiObjectLayer;

    private readonly UiRoot _root;
    private readonly IUiLoader _loader;
    private readonly ICoroutineService _routines;
    private readonly UiServiceSettings _settings;
    /// <summary>
    /// Keyed by reference: two definition objects with equal contents still get a layer each, so
    /// callers must pass the same instance to reach the same layer.
    /// </summary>
    private readonly Dictionary<UiLayerDefinition, UiLayer> _layers = new(
        ReferenceEqualityComparer.Instance
    );
    private Camera? _uiCamera;

    public UiService(
        UiRoot root,
        IUiLoader loader,
        ICoroutineService routineProvider,
        UiServiceSettings settings
    )
    {
        _root = root;
        _loader = loader;
        _routines = routineProvider;
        _settings = settings;
    }

    /// <summary>
    /// The events start with NoOp, which outside code cannot remove, so they are never null and can
    /// be raised without a check.
    /// </summary>
    public event Action<IUiDefinition, UiLayerDefinition> UiLoaded = NoOp;

    public event Action<IUiDefinition, UiLayerDefinition> UiOpened = NoOp;

    public event Action<IUiDefinition, UiLayerDefinition> UiClosed = NoOp;

    /// <summary>
    /// Not an iterator itself: the layer is created at the call, even if the returned routine is
    /// never run.
    /// </summary>
    public IEnumerator PreloadUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition) =>
        AddUiLayer(uiLayerDefinition).PreloadUi(uiDefinition);

    public IEnumerator OpenUiAsync(
        IUiDefinition uiDefinition,
        UiLayerDefinition uiLayerDefinition,
        IUiData? uiData
    ) => AddUiLayer(uiLayerDefinition).OpenUiAsync(uiDefinition, uiData);

    public IEnumerator OpenUiListAsync(
        IReadOnlyList<IUiDefinition> uiDefinitions,
        UiLayerDefinition uiLayerDefinition
    )
    {
        // Being an iterator, this creates no layer until it is advanced; each screen's routine is
        // then yielded in list order, with no data.
        foreach (var uiDefinition in uiDefinitions)
            yield return OpenUiAsync(uiDefinition, uiLayerDefinition, null);
    }

    public void OpenUi(
        IUiDefinition uiDefinition,
        UiLayerDefinition uiLayerDefinition,
        IUiData? uiData
    ) => AddUiLayer(uiLayerDefinition).OpenUi(uiDefinition, uiData);

    public void OpenUiListCloseAllOthers(
        IReadOnlyList<IUiDefinition> uiDefinitionList,
        UiLayerDefinition uiLayerDefinition,
        IReadOnlyList<IUiData?>? uiDataList
    )
    {
        ArgumentNullException.ThrowIfNull(uiDefinitionList);
        // Listed screens are exempt from closing, so one that is already open is not closed before
        // the loop opens it again.
        CloseAllUiOnLayerExcept(uiLayerDefinition, [.. uiDefinitionList]);
        // Data is paired by index and may be shorter than the screen list: with three screens and
        // two data entries, the third screen opens with null.
        for (var i = 0; i < uiDefinitionList.Count; i++)
            OpenUi(
                uiDefinitionList[i],
                uiLayerDefinition,
                uiDataList is not null && i < uiDataList.Count ? uiDataList[i] : null
            );
    }

    public void CloseUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition) =>
        Layer(uiLayerDefinition)?.CloseUi(uiDefinition);

    public void CloseAllUiOnLayer(UiLayerDefinition uiLayerDefinition) =>
        Layer(uiLayerDefinition)?.CloseAllUi();

    public void CloseAllUiOnLayerExcept(
        UiLayerDefinition uiLayerDefinition,
        IUiDefinition[]? uiNotToClose
    ) => Layer(uiLayerDefinition)?.CloseAllUiExcept(uiNotToClose);

    public void CloseAllUiExceptLayers(UiLayerDefinition[] layersNotToClose)
    {
        ArgumentNullException.ThrowIfNull(layersNotToClose);
        // Iterates over a copy, because code that runs during a close may open a screen on a new
        // layer, and adding to the dictionary would break the enumeration.
        foreach (var (definition, layer) in _layers.ToList())
            if (!Array.Exists(layersNotToClose, d => ReferenceEquals(d, definition)))
                layer.CloseAllUi();
    }

    public void CloseAllUi()
    {
        foreach (var layer in _layers.Values.ToList())
            layer.CloseAllUi();
    }

    public void UnloadUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition) =>
        Layer(uiLayerDefinition)?.UnloadUi(uiDefinition);

    public void UnloadAllUiOnLayer(UiLayerDefinition uiLayerDefinition) =>
        Layer(uiLayerDefinition)?.UnloadAllUi();

    public void UnloadAllUi()
    {
        foreach (var layer in _layers.Values.ToList())
            layer.UnloadAllUi();
    }

    public void SetLayerVisible(UiLayerDefinition uiLayerDefinition, bool visible)
    {
        // A layer that does not exist yet is skipped and the request is not remembered.
        if (Layer(uiLayerDefinition) is not { } layer)
            return;
        layer.Visible = visible;
        layer.BlocksRaycasts = visible;
    }

    /// <summary>
    /// Null until a layer with render mode ScreenSpaceCamera has been added.
    /// </summary>
    public Camera? GetUICamera() => _uiCamera;

    /// <summary>The layer of a definition, or none before its first open or preload.</summary>
    public UiLayer? Layer(UiLayerDefinition uiLayerDefinition) =>
        _layers.TryGetValue(uiLayerDefinition, out var layer) && !layer.IsDestroyed ? layer : null;

    public void Dispose()
    {
        // The relays set up in AddUiLayer read these fields at each raise, so resetting them
        // silences all subscribers without unhooking from the layers.
        UiLoaded = NoOp;
        UiOpened = NoOp;
        UiClosed = NoOp;
    }

    private UiLayer AddUiLayer(UiLayerDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (_layers.TryGetValue(definition, out var existing))
            return existing;
        // Must precede the read of _uiCamera below, since the first camera-rendered layer creates
        // the camera here.
        SetupUiCamera(definition);
        var name = string.Format(
            CultureInfo.InvariantCulture,
            "{0} (Ordinal: {1}) ({2})",
            definition.Name,
            definition.Ordinal,
            definition.RenderMode
        );
        var layerObject = new SceneObject(name);
        layerObject.AddComponent<RectTransform>();
        layerObject.SetParent(_root.SceneObject, worldPositionStays: true);
        var layer = layerObject.AddComponent<UiLayer>();
        var camera = definition.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? _uiCamera : null;
        // Init passes the definition on before SortLayers reads the ordinal of each layer.
        layer.Init(definition, _loader, _routines, camera, _settings);
        layer.UiLoaded += (d, l) => UiLoaded(d, l);
        layer.UiOpened += (d, l) => UiOpened(d, l);
        layer.UiClosed += (d, l) => UiClosed(d, l);
        _layers.Add(definition, layer);
        SortLayers();
        return layer;
    }

    private void SortLayers()
    {
        // Only active children with a UiLayer take part. Ordinals 5, 0 and 2 get sibling indices
        // 2, 0 and 1; equal ordinals keep their current order, as OrderBy is stable.
        var ordered = _root
            .SceneObject.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<UiLayer>())
            .OfType<UiLayer>()
            .OrderBy(l => l.UiLayerDefinition.Ordinal)
            .ToList();
        for (var i = 0; i < ordered.Count; i++)
            ordered[i].SceneObject.SiblingIndex = i;
    }

    private void SetupUiCamera(UiLayerDefinition definition)
    {
        if (definition.RenderMode != CanvasRenderMode.ScreenSpaceCamera)
            return;
        if (_uiCamera is null)
        {
            _uiCamera = _root.SceneObject.AddComponent<Camera>();
            _uiCamera.Orthographic = true;
            _uiCamera.CullingMask = UiLayerMask;
            _uiCamera.FarClipPlane = PlaneBuffer;
            _uiCamera.Depth = 0;
        }
        var reach = PlaneBuffer + _settings.PlaneDistanceBetweenLayerOrdinals * definition.Ordinal;
        // The far plane only grows: with the default spacing of 1, ordinal 3 needs 10 + 1 * 3 =
        // 13, and a later ordinal 1 needs 11 but leaves it at 13.
        _uiCamera.FarClipPlane = MathF.Max(_uiCamera.FarClipPlane, reach);
        // Every plane lies in front of the camera, so the near plane sits just before it.
        _uiCamera.NearClipPlane = NearestClipPlane;
    }

    private static void NoOp(IUiDefinition definition, UiLayerDefinition layer) { }
}
