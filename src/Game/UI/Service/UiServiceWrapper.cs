/*
 * Turns calls that name a game screen type into calls on the core UI library, supplying the layer
 * definition from the state's table, and turns the library's events back into screen types. A
 * screen type must be remembered by an open or preload before its events are relayed, because
 * Relay only searches UiViewTypeLookUp. StartService stores the library and subscribes to it, and
 * StopService unsubscribes; members that go through Library throw until a start has stored it.
 * OnOpened and OnClosed keep OpenedUi current, while Openings counts open requests, and OpeningOf
 * and StillShows combine the two.
 */
using System.Collections;
using Brindor.Core.Routines;
using Brindor.Core.UI.Layers;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Service;

/// <summary>
/// The game's UI service: opens, preloads, closes and unloads screens by screen type on the layer of its
/// <see cref="LayerType"/>, reports screen events as screen types and keeps the set of open screens.
/// </summary>
public sealed class UiServiceWrapper : BaseService<UiServiceWrapperState>, IUiServiceWrapper
{
    public event Action<UiViewType> UiLoaded = NoOp;

    public event Action<UiViewType> UiOpened = NoOp;

    public event Action<UiViewType> UiClosed = NoOp;

    [field: Inject]
    public ICoroutineService CoroutineProvider { get; } = null!;

    /// <summary>The screen library's service, whose screen events this one passes on by screen type.</summary>
    [field: Inject]
    public IUiService CoreUiService { get; } = null!;

    /// <summary>Gives the game camera's object, or none while no world is loaded.</summary>
    public Func<SceneObject?>? GameCamera { get; set; }

    /// <summary>Screens during which the game camera is off.</summary>
    public IReadOnlyList<UiViewType> DisableGameCameraUI { get; set; } = [];

    private IUiService Library => State.UiService ?? throw NotYetActive();

    public Camera? GetUICamera() => Library.GetUICamera();

    public UiLayerDefinition LayerOf(UiViewType uiViewType)
    {
        ArgumentNullException.ThrowIfNull(uiViewType);
        return State.LayerDefinitions[uiViewType.LayerType];
    }

    /// <summary>
    /// Remembers and counts before calling the library, so an event raised during that call already
    /// finds the screen type in the lookup and the new number in Openings.
    /// </summary>
    public void OpenUi(UiViewType uiViewType, IUiData? uiData = null)
    {
        Remember(uiViewType);
        CountOpening(uiViewType);
        Library.OpenUi(uiViewType, LayerOf(uiViewType), uiData);
    }

    /// <summary>Opens the screen and calls back once the request has been handed over, without waiting for its animation.</summary>
    public void OpenUi(UiViewType uiViewType, Action? onComplete, IUiData? uiData = null) =>
        CoroutineProvider.StartCoroutine(OpenThen(uiViewType, onComplete, uiData));

    public void PreloadUi(UiViewType uiViewType, Action? onComplete = null) =>
        CoroutineProvider.StartCoroutine(PreloadThen(uiViewType, onComplete));

    public void CloseUi(UiViewType uiViewType) => Library.CloseUi(uiViewType, LayerOf(uiViewType));

    public void CloseAllUiOnLayer(LayerType layerType) =>
        Library.CloseAllUiOnLayer(State.LayerDefinitions[layerType]);

    public void CloseAllUiOnAllLayersExcept(LayerType layerType) =>
        CloseAllUiOnAllLayersExcept(new HashSet<LayerType> { layerType });

    public void CloseAllUiOnAllLayersExcept(IReadOnlySet<LayerType> layerTypes)
    {
        ArgumentNullException.ThrowIfNull(layerTypes);
        foreach (var layerType in Enum.GetValues<LayerType>())
            if (!layerTypes.Contains(layerType))
                CloseAllUiOnLayer(layerType);
    }

    public void CloseAllUiOnLayerExept(LayerType layerType, UiViewType[] uiNotToClose)
    {
        ArgumentNullException.ThrowIfNull(uiNotToClose);
        Library.CloseAllUiOnLayerExcept(State.LayerDefinitions[layerType], [.. uiNotToClose]);
    }

    public void CloseAllUiExept(UiViewType[] uiNotToClose)
    {
        ArgumentNullException.ThrowIfNull(uiNotToClose);
        // Each layer gets only the listed screens that belong to it. With one screen kept on one
        // layer, that layer gets a list of one and the others get an empty list, which spares
        // nothing there.
        foreach (var layerType in Enum.GetValues<LayerType>())
            CloseAllUiOnLayerExept(
                layerType,
                [.. uiNotToClose.Where(v => v.LayerType == layerType)]
            );
    }

    public void CloseAllUi() => Library.CloseAllUi();

    /// <summary>
    /// Forgets the screen first, so Relay passes on no event for it from the unload onwards, until
    /// it is opened or preloaded again. OnClosed still takes it out of OpenedUi.
    /// </summary>
    public void UnloadUi(UiViewType uiViewType)
    {
        State.UiViewTypeLookUp.Remove(uiViewType);
        Library.UnloadUi(uiViewType, LayerOf(uiViewType));
    }

    public void UnloadAllUiOnLayer(LayerType layerType)
    {
        State.UiViewTypeLookUp.RemoveAll(v => v.LayerType == layerType);
        Library.UnloadAllUiOnLayer(State.LayerDefinitions[layerType]);
    }

    public void UnloadAllUi()
    {
        State.UiViewTypeLookUp.Clear();
        Library.UnloadAllUi();
    }

    /// <summary>Whether the screen is open, from the start of its opening to the end of its closing.</summary>
    public bool IsUiCurrentlyOpen(IUiDefinition uiDefinition) =>
        State.OpenedUi.Contains(uiDefinition);

    /// <summary>
    /// Takes a snapshot for a later StillShows: the current request number, 0 if the screen was
    /// never asked to open, and whether it is open now.
    /// </summary>
    public ScreenOpening OpeningOf(UiViewType uiViewType)
    {
        ArgumentNullException.ThrowIfNull(uiViewType);
        return new(
            uiViewType,
            State.Openings.GetValueOrDefault(uiViewType),
            IsUiCurrentlyOpen(uiViewType)
        );
    }

    /// <summary>
    /// Holds while no newer open request was counted and a screen that was open has not closed. A
    /// snapshot with number 1 fails once a second request raises the count to 2, even if the screen
    /// is open; one taken before the screen came up ignores the open set and depends on the number
    /// alone.
    /// </summary>
    public bool StillShows(ScreenOpening opening) =>
        State.Openings.GetValueOrDefault(opening.View) == opening.Number
        && (!opening.WasOpen || IsUiCurrentlyOpen(opening.View));

    private void CountOpening(UiViewType uiViewType) =>
        State.Openings[uiViewType] = State.Openings.GetValueOrDefault(uiViewType) + 1;

    /// <summary>
    /// Explicit because the public method takes the wider IUiDefinition; the call inside binds to
    /// that public overload, so it does not recurse.
    /// </summary>
    bool IUiServiceWrapper.IsUiCurrentlyOpen(UiViewType uiViewType) =>
        IsUiCurrentlyOpen(uiViewType);

    public void GameCameraSetActive(bool active) => GameCamera?.Invoke()?.SetActive(active);

    protected override void StartService()
    {
        var core =
            CoreUiService
            ?? throw new InvalidOperationException($"{GetType().Name} has no core UI service.");
        State.UiService = core;
        State.UiService.UiLoaded += OnLoaded;
        State.UiService.UiOpened += OnOpened;
        State.UiService.UiClosed += OnClosed;
    }

    protected override void StopService()
    {
        if (State.UiService is not { } library)
            return;
        library.UiLoaded -= OnLoaded;
        library.UiOpened -= OnOpened;
        library.UiClosed -= OnClosed;
    }

    /// <summary>
    /// As an iterator it runs nothing until the coroutine is advanced, so the null check in
    /// Remember and the count happen then, not when the iterator is created.
    /// </summary>
    private IEnumerator OpenThen(UiViewType uiViewType, Action? onComplete, IUiData? uiData)
    {
        Remember(uiViewType);
        CountOpening(uiViewType);
        yield return Library.OpenUiAsync(uiViewType, LayerOf(uiViewType), uiData);
        onComplete?.Invoke();
    }

    private IEnumerator PreloadThen(UiViewType uiViewType, Action? onComplete)
    {
        Remember(uiViewType);
        yield return Library.PreloadUi(uiViewType, LayerOf(uiViewType));
        onComplete?.Invoke();
    }

    private void Remember(UiViewType uiViewType)
    {
        ArgumentNullException.ThrowIfNull(uiViewType);
        if (!State.UiViewTypeLookUp.Contains(uiViewType))
            State.UiViewTypeLookUp.Add(uiViewType);
    }

    /// <summary>
    /// Matches by reference on both definition and layer, so an event for a screen that was not
    /// remembered, or one reported on another layer, raises nothing. It loops over a copy because a
    /// handler may open or unload screens and so change the lookup.
    /// </summary>
    private void Relay(IUiDefinition definition, UiLayerDefinition layer, Action<UiViewType> raise)
    {
        foreach (var viewType in State.UiViewTypeLookUp.ToList())
            if (ReferenceEquals(viewType, definition) && ReferenceEquals(LayerOf(viewType), layer))
                raise(viewType);
    }

    private void OnLoaded(IUiDefinition definition, UiLayerDefinition layer) =>
        Relay(definition, layer, v => UiLoaded(v));

    private void OnOpened(IUiDefinition definition, UiLayerDefinition layer)
    {
        Relay(definition, layer, v => UiOpened(v));
        // Added after the relay, so during UiOpened handlers a screen coming up for the first time
        // is not yet counted as open.
        State.OpenedUi.Add(definition);
        if (DisableGameCameraUI.Any(v => ReferenceEquals(v, definition)))
            GameCameraSetActive(false);
    }

    private void OnClosed(IUiDefinition definition, UiLayerDefinition layer)
    {
        Relay(definition, layer, v => UiClosed(v));
        // Handlers of UiClosed run before this and still see the screen as open.
        State.OpenedUi.Remove(definition);
        if (DisableGameCameraUI.Any(v => ReferenceEquals(v, definition)))
            GameCameraSetActive(true);
    }

    private static void NoOp(UiViewType uiViewType) { }
}

/// <summary>The wrapper's per-run state: the layer table, the screens it knows and those open.</summary>
public sealed class UiServiceWrapperState : IServiceData
{
    public Dictionary<LayerType, UiLayerDefinition> LayerDefinitions { get; } =
        UiLayerTable.Create();

    public List<UiViewType> UiViewTypeLookUp { get; } = [];

    /// <summary>
    /// Compares by reference, as Relay does; adding an open screen again changes nothing, so one
    /// close removes it.
    /// </summary>
    public HashSet<IUiDefinition> OpenedUi { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>How often each screen type has been asked to open, so a late close can tell one opening from the next.</summary>
    public Dictionary<UiViewType, int> Openings { get; } = new(ReferenceEqualityComparer.Instance);

    public IUiService? UiService { get; set; }
}
