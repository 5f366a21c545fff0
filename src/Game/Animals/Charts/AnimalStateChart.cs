/*
 * Drives one animal in the world through a state chart. A choice reads the animal's current state
 * from the zone and enters the matching nested child chart, or the preview while the object has no
 * valid entity id. A started construction or distributed feed leads back to the choice, while a
 * finished production ends the chart with success. Entering a state applies its animator activity,
 * and all states but Preview and Producing also hold a feedback bubble from entry to exit. The
 * animator is looked up in the visual that LoadViewState has loaded, so that visual has to be
 * there when CreateResources runs.
 */
using System.Numerics;
using Brindor.Game.Processes;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Buildings;
using AnimalState = Brindor.ZoneSimulation.Modules.Animals.ZoneAnimalInfo.AnimalState;

namespace Brindor.Game.Animals.Charts;

/// <summary>
/// Runs the child of the animal's state with its animation and feedback bubble, and turns a placement preview into
/// the animal the zone creates.
/// </summary>
public sealed class AnimalStateChart : BaseStateChart, IOverlayOffset
{
    /// <summary>
    /// Null when there is no LoadViewState, no loaded visual or no animator access in it; the chart
    /// then runs as usual and only the animations are left out.
    /// </summary>
    private IAnimatorAccess? _animatorAccess;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IGameWorldOverlayService OverlayService { get; } = null!;

    public BaseStateChart Preview { get; set; } = null!;

    public BaseStateChart Collectable { get; set; } = null!;

    public BaseStateChart Producing { get; set; } = null!;

    public BaseStateChart NoFeed { get; set; } = null!;

    public BaseStateChart GiftReady { get; set; } = null!;

    public BaseStateChart Sleeping { get; set; } = null!;

    /// <summary>
    /// Serves both as the offset the bubble is registered with, at z 0, and as OverlayOffset, so
    /// the two agree.
    /// </summary>
    public Vector2 BubblePosition { get; set; }

    public AnimatorActivityDescription? CollectableActivity { get; set; }

    public AnimatorActivityDescription? ProductionActivity { get; set; }

    public AnimatorActivityDescription? NoFoodActivity { get; set; }

    public AnimatorActivityDescription? GiftReadyActivity { get; set; }

    public AnimatorActivityDescription? ExhaustedActivity { get; set; }

    public AnimatorActivityDescription? PreviewActivity { get; set; }

    public LoadViewStateChart? LoadViewState { get; set; }

    public Vector2 OverlayOffset => BubblePosition;

    private WorldObjectComponent Animal => WorldObject;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("StateChoice");
        var preview = editor.State("Preview");
        var collectable = editor.State("Collectable");
        var producing = editor.State("Producing");
        var noFood = editor.State("NoFood");
        var giftReady = editor.State("GiftReady");
        var sleeping = editor.State("Sleeping");

        initialState.Transition().Target(choice);
        // A preview has an invalid entity id, which the conditions below would pass on to the
        // zone's GetInfo; this branch keeps previews apart from them.
        choice.Transition().Condition(IsPreview).Target(preview);
        choice.Transition().Condition(IsCollectable).Target(collectable);
        choice.Transition().Condition(IsProducing).Target(producing);
        choice.Transition().Condition(HasNoFeed).Target(noFood);
        choice.Transition().Condition(IsGiftReady).Target(giftReady);
        choice.Transition().Condition(IsSleeping).Target(sleeping);

        preview.Entry(UpdateAnimator);
        preview.NestWithResult(Preview, successState, failState);
        // The guard does more than test: IsThisAnimal also passes the new entity id on, so that
        // the choice entered next can look up a real animal.
        preview.Event<ZoneConstructionStartedEvent>(IsThisAnimal).Target(choice);

        WithBubble(collectable, Collectable, successState, failState);
        // An effect without a target: another product finishing registers the bubble again, while
        // the state and its Collectable child go on running.
        collectable.Event<AnimalProcessFinishedEvent>(IsOwnFinish).Effect(ShowBubble);

        producing.Entry(UpdateAnimator);
        producing.NestWithResult(Producing, successState, failState);
        // Ends the whole chart instead of going back to the choice. A skipped finish does not pass
        // IsOwnFinish and leaves the animal in this state.
        producing.Event<AnimalProcessFinishedEvent>(IsOwnFinish).Target(successState);

        WithBubble(noFood, NoFeed, successState, failState);
        // Matched by type and not by id, because the event names only the animal type that was
        // fed. The choice reads the zone afresh, so an animal that still lacks feed comes straight
        // back to NoFood.
        noFood.Event<ZoneFeedDistributedEvent>(e => e.AnimalType == Animal.ZoneType).Target(choice);

        WithBubble(giftReady, GiftReady, successState, failState);
        WithBubble(sleeping, Sleeping, successState, failState);
    }

    /// <summary>
    /// Ties the bubble to the state: registered on entry and removed on exit, whichever way the
    /// state is left. A state that needs a bubble should be wired here, so that the pair stays
    /// complete.
    /// </summary>
    private void WithBubble(
        IStateChartStateEditor state,
        BaseStateChart child,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        state.Entry(ShowBubble);
        state.Entry(UpdateAnimator);
        state.NestWithResult(child, successState, failState);
        state.Exit(HideBubble);
    }

    protected override object? CreateResources()
    {
        _animatorAccess = LoadViewState?.LoadedSceneObject?.GetComponentInChildren<IAnimatorAccess>(
            true
        );
        return _animatorAccess;
    }

    /// <summary>
    /// An abort can come in any state, so this also runs where no bubble was registered, as in
    /// Preview or Producing.
    /// </summary>
    protected override void OnAbort() => HideBubble();

    public bool IsPreview() => Animal.EntityId.IsInvalid;

    /// <summary>
    /// Queries the zone at the present time on each call, so every condition of the choice makes
    /// its own lookup and nothing is cached between them.
    /// </summary>
    public bool IsInState(AnimalState state) => Info().State == state;

    public bool IsCollectable() => IsInState(AnimalState.Collectable);

    public bool IsProducing() => IsInState(AnimalState.Producing);

    public bool HasNoFeed() => IsInState(AnimalState.NoFeed);

    public bool IsGiftReady() => IsInState(AnimalState.GiftReady);

    public bool IsSleeping() => IsInState(AnimalState.Sleeping);

    private ZoneAnimalInfo Info() =>
        Required(InfoService.Stage, "zone stage")
            .Animal.GetInfo(Animal.EntityId, TimeService.GetDateTimeNow());

    /// <summary>
    /// Both parts must hold: a finish of another animal is ignored, and so is a skipped finish of
    /// this one.
    /// </summary>
    private bool IsOwnFinish(AnimalProcessFinishedEvent e) =>
        e.EntityId == Animal.EntityId && !e.WasSkipped;

    /// <summary>A preview of the type takes over the animal whose creation the zone just announced.</summary>
    private bool IsThisAnimal(ZoneConstructionStartedEvent started)
    {
        // An animal that already has a valid id never takes over another's creation, and a preview
        // of a different type lets the event pass.
        if (Animal.EntityId.IsValid || started.BuildingName != Animal.ZoneType)
            return false;
        var chart =
            SceneObject.GetComponent<WorldObjectStateChart>()
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no world-object chart");
        // Must happen before true is returned, since the transition then leads to the choice,
        // whose conditions depend on the entity id.
        chart.UpdateEntityId(started.ReferenceId);
        return true;
    }

    private void UpdateAnimator()
    {
        // The preview activity stands unless the id is valid, which spares a preview the zone
        // lookup below.
        var activity = PreviewActivity;
        if (Animal.EntityId.IsValid)
        {
            // A state without an arm here throws, so a new AnimalState needs an arm as well as a
            // branch in the choice. An activity that is not set stays null and is passed on as
            // null.
            activity = Info().State switch
            {
                AnimalState.Collectable => CollectableActivity,
                AnimalState.Producing => ProductionActivity,
                AnimalState.NoFeed => NoFoodActivity,
                AnimalState.GiftReady => GiftReadyActivity,
                AnimalState.Sleeping => ExhaustedActivity,
                var other => throw new ArgumentOutOfRangeException(
                    nameof(AnimalState),
                    other,
                    "Argument our of range"
                ),
            };
        }
        _animatorAccess?.ApplyActivity(activity);
    }

    /// <summary>
    /// The entity id and the overlay type together name the bubble; HideBubble has to use the same
    /// pair to remove it.
    /// </summary>
    private void ShowBubble() =>
        OverlayService.RegisterOverlay(
            Animal.EntityId,
            Transform,
            GameWorldOverlayType.AnimalFeedback,
            new Vector3(BubblePosition, 0f),
            null
        );

    /// <summary>
    /// Tolerates a missing world object, unlike ShowBubble, and then passes the default id.
    /// </summary>
    private void HideBubble() =>
        OverlayService.UnregisterOverlay(
            WorldObject?.EntityId ?? default,
            GameWorldOverlayType.AnimalFeedback
        );
}
