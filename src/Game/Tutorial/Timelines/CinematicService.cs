using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Service;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Cinematics;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tutorial.Timelines;

/// <summary>
/// Plays the zone's pending cinematics one at a time: loads the cinematic's assets and scene, starts its
/// timeline, waits until the zone reports it finished and unloads the scene again. A load that cannot finish or
/// whose cinematic changed meanwhile is dropped whole, so the service is always ready for the next one.
/// </summary>
public sealed partial class CinematicService
    : BaseService<CinematicService.CinematicServiceState>,
        ICinematicService
{
    private readonly IStateChartEvent _activateCinematicEvent = StateChartFactory.CreateEvent(
        "evActivateCinematic"
    );
    private readonly IStateChartEvent _resetEvent = StateChartFactory.CreateEvent("evReset");

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public IInteractionQueueService InteractionQueueService { get; } = null!;

    /// <summary>The services handed to every timeline it plays; given when the game is wired.</summary>
    public TutorialServiceLocator? Locator { get; set; }

    /// <summary>The cinematic whose end completes the tutorial.</summary>
    public ZoneTypeNames.Key LastTutorialTimeline { get; init; }

    /// <summary>What lives between start and stop.</summary>
    public sealed class CinematicServiceState : IServiceData
    {
        public IStateChart? Statemachine { get; set; }
        public ZoneTypeEntityTouple ActiveCinematic { get; set; }
        public CinematicViewType? ActiveCinematicViewType { get; set; }
        public ITutorialTimeline? ActiveTimeline { get; set; }
        public int CinematicsStarted { get; set; }

        /// <summary>Counts loads, so that a result arriving after its load was dropped is recognised.</summary>
        public int LoadNumber { get; set; }
    }

    public void ActivateCinematic() => State.Statemachine?.Trigger(_activateCinematicEvent);

    public bool HasPendingCinematic() => Cinematics?.HasPendingCinematic() == true;

    public bool HasPendingInGameCinematic() =>
        HasPendingCinematic()
        && Cinematics!.TryGetNextPendingCinematic(out var next)
        && Cinematics.IsInGameCinematic(next.ZoneType);

    public void SkipCinematics() => Hub.Publish(new ZoneSkipCinematicAction());

    public bool IsInGameCinematic() =>
        Cinematics?.IsInGameCinematic(State.ActiveCinematic.ZoneType) == true;

    public bool IsUnSkippable() =>
        Cinematics?.IsUnSkippableCinematic(State.ActiveCinematic.ZoneType) == true;

    public bool IsCinematicPlaying() => State.ActiveTimeline is not null;

    public bool IsForCurrentStage(ZoneTypeNames.Key cinematic)
    {
        var filter = InfoService?.GameDesign?.Cinematics.TryGet(cinematic)?.StageFilter ?? default;
        return filter.IsInvalid || filter == InfoService?.Stage?.Location.CurrentStage;
    }

    public ICinematicTimeline? GetCurrentTimeline() => State.ActiveTimeline;

    protected override void StartService()
    {
        State.Statemachine = StateChartFactory.Create(SetupStateChart);
        State.Statemachine.Start();
    }

    protected override void StopService()
    {
        State.Statemachine?.Stop();
        State.LoadNumber++;
    }

    private IZoneCinematicInfo? Cinematics => InfoService?.Player?.Cinematic;

    private IMessageHubService Hub =>
        MessageHub
        ?? throw new InvalidOperationException("The cinematic service has no message hub");

    private IAssetService Assets =>
        AssetService
        ?? throw new InvalidOperationException("The cinematic service has no asset service");
}
