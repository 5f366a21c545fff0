/*
 * Keeps a plot's crop view in step with its production. The loading state makes the view once and
 * loads the crop's settings; the update state then reads the plot's info, works out the growth
 * stage and books a timed task that runs the same update when the next stage is due. A scheduled
 * process of this plot runs that update too, so both routes share the info, the task handle and
 * the seconds left. The view must exist before settings arrive or an update runs, because
 * RenderView throws without it.
 */
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Farming.Views;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Streaming;
using Brindor.Game.World.Templates;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.Modules.Processes;

namespace Brindor.Game.Farming.Charts;

/// <summary>
/// Shows the plot's crop: loads its settings, makes the crop render view once, keeps its growth stage in step with
/// the production and mirrors the plot's highlight.
/// </summary>
public sealed class FarmPlotUpdateCropStateChart : FarmPlotTemplate
{
    /// <summary>
    /// Each wait grows by a tenth of itself, by half a second at most, so the update lands after
    /// the boundary: 2 s becomes 2.2 s, 60 s becomes 60.5 s.
    /// </summary>
    private const float StageMarginShare = 0.1f;
    private const float StageMarginCap = 0.5f;
    /// <summary>
    /// A wait no longer than this books no task, which keeps an update from calling itself again at
    /// once when nothing is left to wait for.
    /// </summary>
    private const float MinimumWait = 0.00001f;

    private float _timeLeftUntilNextGrowingState;
    private ZoneFarmPlotInfo _cropInfo;
    private TimedTask _updateTask;
    private IFarmPlotCropRenderView? _cropRenderView;
    private bool _missingSettingsLogged;
    /// <summary>
    /// Null until the first update, so a plot that is already growing when first shown plays no
    /// effect.
    /// </summary>
    private FarmPlotState? _lastShownState;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    /// <summary>
    /// Optional at injection; InitView asks for it through Required only when a view has to be
    /// made.
    /// </summary>
    [field: Inject(Optional = true)]
    public ICropRenderViewFactory? CropRenderViewFactory { get; }

    [field: Inject]
    public IWorldAssetService WorldAssetService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    public ColliderDefinition CropSizeCollider { get; set; }

    public BaseStateChart CropUpdateState { get; set; } = null!;

    public float CameraTilde { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var loading = editor.State("LoadingCropSettings");
        var update = editor.State("UpdateCropState");
        initialState.Transition().Target(loading);
        loading.Entry(InitView);
        loading.Do(LoadCropSettings);
        // Waits for the activity started by Do to complete, so no update runs while the settings
        // are still loading.
        loading.Transition().Target(update);

        update.Entry(UpdateCropInfo);
        update.NestWithResult(CropUpdateState, successState, failState);
        update.EventDelayed<ZoneProcessScheduledEvent>(IsActiveProcess).Effect(UpdateCropInfo);
        update.EventDelayed<WorldObjectHighlightedEvent>(IsMatchingObject).Effect(Select);
        update.EventDelayed<WorldObjectHighlightRemovedEvent>(IsMatchingObject).Effect(Deselect);
        // Leaving clears the highlight and drops the pending task, so no timed update runs once
        // the state is left.
        update.Exit(Deselect);
        update.Exit(StopUpdateTask);
    }

    protected override void OnCleanupNestingLevel(bool isTerminating)
    {
        // Undoes the registration made in InitView. Other cleanups leave it alone, because the
        // view is kept and InitView will not register it again.
        if (isTerminating && WorldObject is { } worldObject)
            WorldAssetService.UnregisterLoadedRenderers(worldObject.EntityId);
    }

    private IFarmPlotCropRenderView RenderView =>
        _cropRenderView
        ?? throw new InvalidOperationException($"{SceneObject.Name} has no crop view");

    private void InitView()
    {
        // Entering the loading state again keeps the first view, so there is one carrier and one
        // registration.
        if (_cropRenderView is not null)
            return;
        var carrier = new SceneObject("CropRenderer");
        if (WorldObject.LoadedView is { } view)
            carrier.SetParent(view, worldPositionStays: false);
        _cropRenderView = Required(CropRenderViewFactory, "crop view factory").Create(carrier);
        WorldAssetService.RegisterLoadedRenderers(WorldObject.EntityId);
    }

    private void LoadCropSettings(IStateChartDoActivity activity)
    {
        _cropInfo = Info();
        // A plot without a recipe has nothing to load, so the activity completes at once;
        // otherwise it is handed to the asset service along with the request.
        if (_cropInfo.CropRecipe == ZoneTypeNames.Key.None)
        {
            activity.Complete();
            return;
        }
        AssetService.LoadAsset<FarmPlotCropSettings>(
            _cropInfo.CropRecipe,
            AssetCategory.CropSettings,
            OnSettingsLoaded,
            false,
            activity
        );
    }

    private void OnSettingsLoaded(FarmPlotCropSettings? settings)
    {
        // Without settings the view keeps what it had. If that is nothing, CalculateGrowingState
        // counts zero stages and logs it.
        if (settings is not null)
            RenderView.CropSettings = settings;
        RenderView.Initialize(TimedTaskService, CropSizeCollider, CameraTilde);
        if (_cropInfo.State != FarmPlotState.Empty)
            RenderView.UpdateVisuals();
    }

    /// <summary>
    /// A plot with no production matches no event.
    /// </summary>
    private bool IsActiveProcess(ZoneProcessScheduledEvent scheduled) =>
        Stage.Production.TryGetProduction(Id) is { } process && process == scheduled.ProcessId;

    private void Select() => RenderView.IsSelected = true;

    private void Deselect()
    {
        // Reads the field, not RenderView, as this also runs on exit and must not throw when there
        // is no view.
        if (_cropRenderView is not null)
            _cropRenderView.IsSelected = false;
    }

    private void StopUpdateTask()
    {
        if (_updateTask.IsValid)
            TimedTaskService?.RemoveTask(ref _updateTask);
    }

    private void UpdateCropInfo()
    {
        _cropInfo = Info();
        // Goes before the timer, which needs the state and the seconds set here. The old task is
        // removed before a new one is booked, so at most one is pending.
        CalculateGrowingState();
        StopUpdateTask();
        if (
            RenderView.State == FarmPlotState.Producing
            && _timeLeftUntilNextGrowingState > MinimumWait
        )
            _updateTask = TimedTaskService.AddTask(_timeLeftUntilNextGrowingState, UpdateCropInfo);
        RenderView.UpdateVisuals();
        TellPlotView();
    }

    // The plot's own view waters a crop just sown and sends up chaff from one just harvested.
    private void TellPlotView()
    {
        var shown = _lastShownState;
        // Stored before the view is looked up, so a change that happens while no view is loaded is
        // not played later.
        _lastShownState = _cropInfo.State;
        if (WorldObject?.LoadedView?.GetComponent<FarmPlotView>() is not { } view)
            return;
        if (shown == FarmPlotState.Empty && _cropInfo.State == FarmPlotState.Producing)
            view.PlayWaterEffect();
        else if (shown == FarmPlotState.Completed && _cropInfo.State == FarmPlotState.Empty)
            view.PlayHarvestEffect();
        view.SetState(_cropInfo);
    }

    private void CalculateGrowingState()
    {
        var view = RenderView;
        // Set ahead of the early returns, because UpdateCropInfo reads it back to decide on the
        // timer.
        view.State = _cropInfo.State;
        if (_cropInfo.ProcessId == ProcessId.Invalid)
        {
            view.GrowingState = 0;
            return;
        }
        var stages = view.CropSettings?.GrowingMeshes.Length ?? 0;
        if (stages == 0)
        {
            // Broken crop data shows the first stage rather than dividing by nothing.
            if (!_missingSettingsLogged)
                BrindorCoreLogger.Error(
                    this,
                    $"{_cropInfo.CropRecipe} has no growth stages to show"
                );
            _missingSettingsLogged = true;
            view.GrowingState = 0;
            _timeLeftUntilNextGrowingState = 0;
            return;
        }
        var growth = GrowthStage.At(
            WholeSeconds(Stage.Production.GetProductionDuration(_cropInfo.ProcessId)),
            WholeSeconds(Now() - _cropInfo.ProductionStartTime),
            stages
        );
        view.GrowingState = growth.Stage;
        _timeLeftUntilNextGrowingState = growth.SecondsToNext;
    }

    /// <summary>
    /// Drops the fraction: 3.9 s elapsed counts as 3, so a stage may show up to a second late but
    /// not early.
    /// </summary>
    private static int WholeSeconds(TimeSpan span) => (int)(span.Ticks / TimeSpan.TicksPerSecond);

    /// <summary>The growth stage shown, and when the next one is due with a small margin after its boundary.</summary>
    public readonly record struct GrowthStage(int Stage, float SecondsToNext)
    {
        /// <summary>
        /// At(100, 30, 4) has progress 0.3 and step 0.25, so stage 1; 0.2 of 100 s remain, and the
        /// margin makes it 20.5 s. A total of zero or less counts as finished. The caller must rule
        /// out zero stages, as the step divides by them.
        /// </summary>
        public static GrowthStage At(int totalSeconds, int elapsedSeconds, int stages)
        {
            var progress =
                totalSeconds <= 0 ? 1f : Math.Clamp((float)elapsedSeconds / totalSeconds, 0f, 1f);
            var step = 1f / stages;
            // Full progress would give one past the end, 1 / 0.25 = 4 with four stages, so it is
            // held to the last index, 3.
            var stage = (int)Math.Min(stages - 1f, progress / step);
            var toNext = (step - progress % step) * totalSeconds;
            return new GrowthStage(
                stage,
                toNext + Math.Min(toNext * StageMarginShare, StageMarginCap)
            );
        }
    }

    private bool IsMatchingObject(WorldObjectHighlightedEvent e) => e.HighlightedObject == Id;

    private bool IsMatchingObject(WorldObjectHighlightRemovedEvent e) => e.HighlightedObject == Id;
}
