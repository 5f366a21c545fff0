/*
 * Wraps the UI library's service in one that can be started and stopped. Starting checks the
 * injected services, builds the root object and the library service, hooks the forwarding handlers
 * to its events and keeps it in the state. The public UI calls go straight to that kept service,
 * so they throw while none is there. Stopping unhooks the same handlers and clears the state,
 * which makes the state's reference the mark of whether the library can be reached.
 */
using System.Collections;
using System.Numerics;
using Brindor.Core.Routines;
using Brindor.Core.UI.Layers;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Service;
using Brindor.Game.UI.Loading;
using Brindor.Game.UI.ShaderStates;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Service;

/// <summary>
/// Builds the UI root and the UI library's service with the game's screen loader, and passes the library's screen
/// events on while it runs: stopped or disposed, it lets go of the library, so a later start forwards each event once.
/// </summary>
public sealed class CoreUiServiceWrapper
    : BaseService<CoreUiServiceWrapperState>,
        IUiService,
        IDisposable
{
    /// <summary>Depth between neighbouring layers, in world units.</summary>
    public const float DefaultPlaneDistanceBetweenLayerOrdinals = 10;

    /// <summary>
    /// Subscribers attach to the wrapper, not the library service, so their subscriptions outlast a
    /// stop and carry over to the service that the next start builds.
    /// </summary>
    public event Action<IUiDefinition, UiLayerDefinition>? UiLoaded;

    public event Action<IUiDefinition, UiLayerDefinition>? UiOpened;

    public event Action<IUiDefinition, UiLayerDefinition>? UiClosed;

    /// <summary>
    /// Injection fills the backing field, as there is no setter; null! only quiets the compiler, so
    /// StartService checks the value before using it.
    /// </summary>
    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    /// <summary>
    /// Read once, when StartService builds the settings; a change while running takes effect only
    /// at the next start.
    /// </summary>
    public float PlaneDistanceBetweenLayerOrdinals { get; set; } =
        DefaultPlaneDistanceBetweenLayerOrdinals;

    [field: Inject]
    public ICoroutineService CoroutineProvider { get; } = null!;

    /// <summary>
    /// Applied to the root object at start only, so it must be set before then.
    /// </summary>
    public Vector3 RootPosition { get; set; }

    /// <summary>The base of the UI's greyed and highlighted looks; without it controls draw plainly.</summary>
    public Material? StandardUiMaterial { get; set; }

    /// <summary>The library service of the running wrapper.</summary>
    public IUiService UiService => State.UiService ?? throw NotYetActive();

    /// <summary>
    /// As an iterator, this runs nothing until the routine is first advanced: a wrapper that isn't
    /// running throws then, not at the call. The same holds for the two other routines below.
    /// </summary>
    public IEnumerator PreloadUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition)
    {
        yield return UiService.PreloadUi(uiDefinition, uiLayerDefinition);
    }

    public IEnumerator OpenUiAsync(
        IUiDefinition uiDefinition,
        UiLayerDefinition uiLayerDefinition,
        IUiData? uiData
    )
    {
        yield return UiService.OpenUiAsync(uiDefinition, uiLayerDefinition, uiData);
    }

    public IEnumerator OpenUiListAsync(
        IReadOnlyList<IUiDefinition> uiDefinitions,
        UiLayerDefinition uiLayerDefinition
    )
    {
        yield return UiService.OpenUiListAsync(uiDefinitions, uiLayerDefinition);
    }

    /// <summary>
    /// Not an iterator, unlike OpenUiAsync: the library is called at once, and a wrapper that isn't
    /// running throws here.
    /// </summary>
    public void OpenUi(
        IUiDefinition uiDefinition,
        UiLayerDefinition uiLayerDefinition,
        IUiData? uiData
    ) => UiService.OpenUi(uiDefinition, uiLayerDefinition, uiData);

    public void OpenUiListCloseAllOthers(
        IReadOnlyList<IUiDefinition> uiDefinitionList,
        UiLayerDefinition uiLayerDefinition,
        IReadOnlyList<IUiData?>? uiDataList
    ) => UiService.OpenUiListCloseAllOthers(uiDefinitionList, uiLayerDefinition, uiDataList);

    public void CloseUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition) =>
        UiService.CloseUi(uiDefinition, uiLayerDefinition);

    public void CloseAllUiOnLayer(UiLayerDefinition uiLayerDefinition) =>
        UiService.CloseAllUiOnLayer(uiLayerDefinition);

    public void CloseAllUiOnLayerExcept(
        UiLayerDefinition uiLayerDefinition,
        IUiDefinition[]? uiNotToClose
    ) => UiService.CloseAllUiOnLayerExcept(uiLayerDefinition, uiNotToClose);

    public void CloseAllUiExceptLayers(UiLayerDefinition[] layersNotToClose) =>
        UiService.CloseAllUiExceptLayers(layersNotToClose);

    public void CloseAllUi() => UiService.CloseAllUi();

    public void UnloadUi(IUiDefinition uiDefinition, UiLayerDefinition uiLayerDefinition) =>
        UiService.UnloadUi(uiDefinition, uiLayerDefinition);

    public void UnloadAllUiOnLayer(UiLayerDefinition uiLayerDefinition) =>
        UiService.UnloadAllUiOnLayer(uiLayerDefinition);

    public void UnloadAllUi() => UiService.UnloadAllUi();

    public void SetLayerVisible(UiLayerDefinition uiLayerDefinition, bool visible) =>
        UiService.SetLayerVisible(uiLayerDefinition, visible);

    public Camera? GetUICamera() => UiService.GetUICamera();

    protected override void StartService()
    {
        // Both dependencies are checked before anything is built, so a missing one leaves no root
        // object behind.
        var assets = AssetService ?? throw Missing(nameof(AssetService));
        var routines = CoroutineProvider ?? throw Missing(nameof(CoroutineProvider));
        var rootObject = new SceneObject("UiRoot");
        rootObject.Transform.Position = RootPosition;
        var root = rootObject.AddComponent<UiRoot>();
        // Without a material the component isn't added at all, rather than added with an empty
        // base.
        if (StandardUiMaterial is { } material)
            rootObject.AddComponent<UiShaderStatesMaterialInstances>().BaseMaterial = material;
        var settings = new UiServiceSettings
        {
            PlaneDistanceBetweenLayerOrdinals = PlaneDistanceBetweenLayerOrdinals,
        };
        // The full name is needed because UiService alone means this class's own property here.
        var service = new Core.UI.Service.UiService(root, new UiLoader(assets), routines, settings);
        // Named methods rather than lambdas, so that StopService can remove exactly these
        // handlers.
        service.UiLoaded += ForwardLoaded;
        service.UiOpened += ForwardOpened;
        service.UiClosed += ForwardClosed;
        // Stored last, once the handlers are attached: from here on the UiService property stops
        // throwing.
        State.UiService = service;
    }

    protected override void StopService()
    {
        // With no library service kept there is nothing to unhook, so stopping ends here.
        if (State.UiService is not { } service)
            return;
        service.UiLoaded -= ForwardLoaded;
        service.UiOpened -= ForwardOpened;
        service.UiClosed -= ForwardClosed;
        // Clearing the reference makes later UI calls throw instead of reaching a service whose
        // events are no longer forwarded.
        State.UiService = null;
    }

    /// <summary>Stops the service when it runs: the game ends with it.</summary>
    public void Dispose()
    {
        // Disposing a wrapper that isn't active does nothing.
        if (IsActive)
            Stop();
    }

    /// <summary>
    /// The event is looked up at each call, so subscribers who join after the start are reached
    /// too.
    /// </summary>
    private void ForwardLoaded(IUiDefinition definition, UiLayerDefinition layer) =>
        UiLoaded?.Invoke(definition, layer);

    private void ForwardOpened(IUiDefinition definition, UiLayerDefinition layer) =>
        UiOpened?.Invoke(definition, layer);

    private void ForwardClosed(IUiDefinition definition, UiLayerDefinition layer) =>
        UiClosed?.Invoke(definition, layer);

    private InvalidOperationException Missing(string field) =>
        new($"{GetType().Name} cannot start without its {field}.");
}

/// <summary>The running library service.</summary>
public sealed class CoreUiServiceWrapperState : IServiceData
{
    /// <summary>
    /// Null except between a completed StartService and the next StopService; the wrapper's
    /// UiService property turns that null into an exception.
    /// </summary>
    public IUiService? UiService { get; set; }
}
