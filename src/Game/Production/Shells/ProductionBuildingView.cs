/*
 * Drives a building's animation from zone and UI events, which a state chart filters down to this
 * building. The chart moves between idle, production, the worker's introduction and the open
 * production screen, which nests its own idle and production states. Choices ask
 * HasGoodsInProduction at the start, after a production event and when the screen closes, so the
 * zone's data decides and not the event itself. Start must look up the entity id before it starts
 * the chart, because the filters and that query depend on it. Outside the screen, each reported
 * clip end moves production on through AnimationSequence.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cinematics;
using Brindor.Game.Processes;
using Brindor.Game.UI.Screens;
using Brindor.Game.Views.Buildings;
using Brindor.Game.World.Objects;
using Brindor.Game.WorldObjects.Npc;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Production.Shells;

/// <summary>
/// A production building's visual: idles or works by the zone's productions, holds still for its worker's
/// introduction, and takes the camera while the building's production screen is open.
/// </summary>
public sealed class ProductionBuildingView : Component, IStateChartSetup
{
    // Production buildings count their activities from 1.
    public const int IdleActivity = 1;
    public const int ProductionActivity = 2;

    private static readonly IStateChartEvent TerminateEvent = StateChartFactory.CreateEvent();

    private EntityId _entityId;
    /// <summary>
    /// Index of the entry played last. It starts at 0 and is raised before use, so the first clip
    /// played is entry 1 when there are several.
    /// </summary>
    private int _sequenceStep;
    /// <summary>
    /// A request for one animation: StartForced and StartNextAnimation pass it on and then clear
    /// it.
    /// </summary>
    private bool _forceNextAnimation;
    private IStateChart? _stateChart;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeProvider { get; } = null!;

    public UiViewType? ProductionViewType { get; set; }

    public UiViewType? HardCurrencyShopViewType { get; set; }

    public AnimatedBuildingView? AnimatedBuildingView { get; set; }

    public ActionCameraView? ActionCamera { get; set; }

    public SceneObject? StateIcon { get; set; }

    /// <summary>Activity (x) and variation (y) of each production clip, played in turn.</summary>
    public List<Vector2> AnimationSequence { get; set; } = [];

    /// <summary>
    /// Built from the entity id, so it names the building only once Start has looked that id up.
    /// </summary>
    public IStateChartIdentifier Id =>
        new StateChartIdentifier<ProductionBuildingView>(
            _entityId.Id.ToString(CultureInfo.InvariantCulture)
        );

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var animation = editor.State("AnimationState");
        var final = editor.Final("Final");

        initial.Transition().Target(animation);
        animation.Event(TerminateEvent).Target(final);
        // Without an animated view nothing is nested, so the camera, the state icon and the
        // introduction do not react either.
        if (AnimatedBuildingView is { } building)
            animation.Nest(e => SetupAnimationChart(e, building));
    }

    private void SetupAnimationChart(IStateChartEditor editor, AnimatedBuildingView building)
    {
        var initial = editor.Initial("Initial");
        var choice = editor.Choice("AnimationChoice");
        var idle = editor.State("IdleAnimation");
        var production = editor.State("ProductionAnimation");
        var introduction = editor.State("IntroductionAnimation");
        var screen = editor.State("ProductionScreenAnimation");

        initial.Transition().Target(choice);
        // The two conditions are opposites of one query, so the choice has a way out whether or
        // not goods are in production.
        choice.Transition().NotCondition(HasGoodsInProduction).Target(idle);
        choice.Transition().Condition(HasGoodsInProduction).Target(production);

        idle.Entry(StartIdleAnimation);
        idle.Entry(ShowStateIcon);
        // Goes back to the choice instead of straight to production: if the query still finds no
        // goods, the building returns to idle.
        idle.Event<ZoneProductionScheduledEvent>(IsScheduledHere).Target(choice);
        idle.Event<NpcIntroductionEvent>(IsOwnNpc).Target(introduction);
        idle.Event<OpenUiCommand>(IsOwnProductionScreen).Target(screen);

        production.Entry(building.SubscribeToAnimationFinished);
        production.Entry(StartProductionAnimation);
        production.Entry(HideStateIcon);
        production.Exit(building.UnsubscribeFromAnimationFinished);
        // With more goods still in production the choice enters production again and plays the
        // next step; with none left it goes to idle.
        production.Event<ProductionFinishedEvent>(IsFinishedHere).Target(choice);
        production.Event<NpcIntroductionEvent>(IsOwnNpc).Target(introduction);
        production
            .Event<OpenUiCommand>(IsOwnProductionScreen)
            .Effect(ForceNextAnimation)
            .Target(screen);

        introduction.Entry(StartScreenIdleAnimation);
        introduction.Entry(HideStateIcon);
        // The only way out of the introduction within this chart. Production events are not
        // handled here; the screen's own choice catches up with them once it opens.
        introduction.Event<OpenUiCommand>(IsOwnProductionScreen).Target(screen);

        screen.Entry(ActivateBuildingInteractionCamera);
        screen.Entry(HideObjectsObstructingCamera);
        screen.Exit(ShowObjectsObstructingCamera);
        // Returns to the choice because production may have started or ended while the screen was
        // open.
        screen.Event<CloseUiCommand>(ClosesProductionScreen).Target(choice);
        screen.Nest(SetupProductionScreenChart);
    }

    /// <summary>
    /// Has no subscription to finished clips, so production on the screen shows variation 0 of its
    /// activity and does not step through the sequence.
    /// </summary>
    private void SetupProductionScreenChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var choice = editor.Choice("ProductionScreenAnimationChoice");
        var idle = editor.State("ProductionScreenIdleAnimation");
        var production = editor.State("ProductionScreenProductionAnimation");

        initial.Transition().Target(choice);
        choice.Transition().NotCondition(HasGoodsInProduction).Target(idle);
        choice.Transition().Condition(HasGoodsInProduction).Target(production);

        idle.Entry(StartScreenIdleAnimation);
        idle.Entry(ShowStateIcon);
        idle.Event<ZoneProductionScheduledEvent>(IsScheduledHere).Target(choice);

        production.Entry(StartScreenProductionAnimation);
        production.Entry(HideStateIcon);
        production.Event<ProductionFinishedEvent>(IsFinishedHere).Target(choice);
    }

    /// <summary>The next animation started switches at once instead of at the end of the running clip.</summary>
    public void ForceNextAnimation() => _forceNextAnimation = true;

    /// <summary>
    /// False as long as the service, the stage or the clock is missing, which the choices treat as
    /// idle. The current time is passed in, so the answer can change without an event.
    /// </summary>
    public bool HasGoodsInProduction() =>
        InfoService?.Stage is { } stage
        && TimeProvider is { } time
        && stage.ProductionBuilding.HasGoodsInProduction(_entityId, time.GetDateTimeNow());

    protected override void Start()
    {
        _entityId = SceneObject.GetComponentInParent<WorldObjectComponent>()?.EntityId ?? default;
        if (AnimatedBuildingView is { } building)
            building.AnimationFinishedActivity = StartNextAnimation;
        // A chart that already exists is kept and started, not replaced.
        _stateChart ??= StateChartFactory.Create(SetupStateChart);
        _stateChart.Start();
    }

    protected override void OnDestroy()
    {
        if (_stateChart is null)
            return;
        // Triggered before Stop, while the chart can still take its transition to the final state.
        _stateChart.Trigger(TerminateEvent);
        _stateChart.Stop();
    }

    private void StartIdleAnimation() => StartForced(IdleActivity);

    private void StartScreenIdleAnimation() => StartForced(IdleActivity);

    private void StartScreenProductionAnimation() => StartForced(ProductionActivity);

    private void StartForced(int activity)
    {
        // Plays variation 0. The pending request decides whether the running clip is cut; without
        // one the change waits for its end.
        AnimatedBuildingView?.SetActivity(activity, 0, _forceNextAnimation);
        _forceNextAnimation = false;
    }

    private void StartProductionAnimation() => PlayNextStep(force: false);

    /// <summary>
    /// The callback for a finished clip. It is attached in Start but takes effect only between the
    /// subscribe and unsubscribe of the production state.
    /// </summary>
    private void StartNextAnimation()
    {
        PlayNextStep(_forceNextAnimation);
        _forceNextAnimation = false;
    }

    // The step moves on before it is used and lives as long as the view, across production runs.
    // Not named after the clips' step event, which calls every method of that name on the model.
    private void PlayNextStep(bool force)
    {
        // Also guards the remainder below, which would divide by zero on an empty list.
        if (AnimationSequence.Count == 0)
            return;
        // With three entries the order is 1, 2, 0, 1; with a single entry it stays at 0.
        _sequenceStep = (_sequenceStep + 1) % AnimationSequence.Count;
        var entry = AnimationSequence[_sequenceStep];
        // The casts drop any fraction, so an entry of (2, 1) plays activity 2, variation 1.
        AnimatedBuildingView?.SetActivity((int)entry.X, (int)entry.Y, force);
    }

    private void ShowStateIcon() => StateIcon?.SetActive(true);

    private void HideStateIcon() => StateIcon?.SetActive(false);

    private void ActivateBuildingInteractionCamera() => ActionCamera?.ActivateCamera();

    private void HideObjectsObstructingCamera() =>
        ActionCamera?.HideObjectsObstructingCamera(_entityId);

    private void ShowObjectsObstructingCamera() => ActionCamera?.ShowObjectsObstructingCamera();

    private bool IsScheduledHere(ZoneProductionScheduledEvent message) =>
        message.ReferenceId == _entityId;

    private bool IsFinishedHere(ProductionFinishedEvent message) => message.EntityId == _entityId;

    /// <summary>
    /// False when the building has no worker view, so the introduction is then never entered.
    /// </summary>
    private bool IsOwnNpc(NpcIntroductionEvent message) =>
        AnimatedBuildingView?.NpcBuildingView is { } npc && message.Npc == npc.NPC;

    private bool IsOwnProductionScreen(OpenUiCommand command) =>
        BuildingScreens.IsOpenedFor(command, ProductionViewType, _entityId);

    /// <summary>
    /// Closing the hard currency shop counts as well. A configured type left null cannot match,
    /// because the command's type is tested for null first. The building is not compared, since
    /// only the screen state listens.
    /// </summary>
    private bool ClosesProductionScreen(CloseUiCommand command) =>
        command.ViewType is { } type
        && (type == ProductionViewType || type == HardCurrencyShopViewType);
}
