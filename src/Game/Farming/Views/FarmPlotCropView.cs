/*
 * Draws a plot's crop at the right growth stage and keeps it current with a self-renewing timer.
 * SetState stores the plot's information and OnUpdate requests the crop's settings; their arrival
 * leads to OnUpdateMesh, which works out the stage, fills the renderer and schedules itself for
 * the next stage. The stored information, the loaded settings and the one pending task are shared
 * by these steps. A newly activated camera changes the yaw and mesh without touching the stage or
 * the timer.
 */
using Brindor.Engine.Assets;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Cameras;
using Brindor.Game.Farming.Charts;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Farming.Views;

/// <summary>
/// Shows a plot's crop from the plot's information alone: works out the growth stage from the production's
/// progress and redraws when the next stage is due.
/// </summary>
public sealed class FarmPlotCropView : Component
{
    /// <summary>
    /// Waits at or below this schedule nothing, so the (0, 0) that GrowthStage returns when there
    /// is no growth ends the timer chain.
    /// </summary>
    private const float MinimumWait = 0.00001f;

    private ZoneFarmPlotInfo _infoData;
    /// <summary>
    /// Stays set when the plot becomes empty, so GetHarvestEffect can still answer for the crop
    /// last loaded.
    /// </summary>
    private FarmPlotCropSettings? _farmPlotCropSettings;
    private TimedTask _timedTask;

    public IGameWorldReferenceService? GameWorldReferenceService { get; set; }

    public FarmPlotCropRenderer? Renderer { get; set; }

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    public MessageHub? MessageHub { get; set; }

    public ITimeProvider? TimeService { get; set; }

    public ITimedTaskService? TaskService { get; set; }

    public InfoService? ZoneInfoService { get; set; }

    public void SetState(ZoneFarmPlotInfo info)
    {
        _infoData = info;
        OnUpdate();
    }

    public void OnUpdate()
    {
        // An empty plot has no crop settings to wait for, so it is drawn at once; this also
        // cancels a pending growth timer.
        if (_infoData.State == FarmPlotState.Empty || AssetService is null)
        {
            OnUpdateMesh(default);
            return;
        }
        AssetService.LoadAsset<DataAsset>(
            _infoData.CropRecipe,
            AssetCategory.CropSettings,
            OnSettingsLoaded
        );
    }

    public Effects.Service.VisualEffectDefinition? GetHarvestEffect() =>
        _farmPlotCropSettings?.HarvestParticleEffect;

    public void OnUpdateMesh(TimedTask task)
    {
        // When the timer itself calls, the task equals the stored one and is left alone. A call
        // with default, after new information or settings, removes the pending task so that two
        // timers don't run side by side.
        if (!task.Equals(_timedTask) && _timedTask.IsValid)
            TaskService?.RemoveTask(ref _timedTask);
        var (stage, wait) = GrowthStage();
        if (Renderer is { } renderer)
        {
            renderer.CropSettings = _farmPlotCropSettings;
            renderer.State = _infoData.State;
            renderer.GrowingState = stage;
            renderer.CameraTilde = CameraYaw();
            renderer.UpdateMeshData();
            renderer.PlayShowAnimation();
        }
        if (wait > MinimumWait && TaskService is not null)
            _timedTask = TaskService.AddTask(wait, OnUpdateMesh);
    }

    protected override void OnEnable()
    {
        if (Renderer is not null)
            Renderer.State = FarmPlotState.Empty;
        MessageHub?.Subscribe<CameraActivatedEvent>(OnCameraActivated, this);
    }

    protected override void OnDisable() =>
        MessageHub?.Unsubscribe<CameraActivatedEvent>(OnCameraActivated, this);

    protected override void OnDestroy()
    {
        // Disabling leaves the timer running; it must be removed here, or it would call back into
        // a destroyed view.
        if (_timedTask.IsValid)
            TaskService?.RemoveTask(ref _timedTask);
    }

    private void OnSettingsLoaded(DataAsset? asset)
    {
        if (asset is not null and not FarmPlotCropSettings)
            BrindorCoreLogger.Error(
                this,
                $"The crop settings of {_infoData.CropRecipe} are a {asset.GetType().Name}"
            );
        // An asset of the wrong type becomes null here, which gives zero stages and therefore
        // stage 0 without a timer.
        _farmPlotCropSettings = asset as FarmPlotCropSettings;
        OnUpdateMesh(default);
    }

    private (int Stage, float Wait) GrowthStage()
    {
        var stages = _farmPlotCropSettings?.GrowingMeshes.Length ?? 0;
        if (
            _infoData.State != FarmPlotState.Producing
            || stages == 0
            || ZoneInfoService?.Stage is not { } zone
            || TimeService is null
        )
            return (0, 0);
        var growth = FarmPlotUpdateCropStateChart.GrowthStage.At(
            WholeSeconds(zone.Production.GetProductionDuration(_infoData.ProcessId)),
            WholeSeconds(TimeService.GetDateTimeNow() - _infoData.ProductionStartTime),
            stages
        );
        return (growth.Stage, growth.SecondsToNext);
    }

    /// <summary>
    /// Drops the fraction of a second: 90.9 seconds become 90.
    /// </summary>
    private static int WholeSeconds(TimeSpan span) => (int)(span.Ticks / TimeSpan.TicksPerSecond);

    /// <summary>
    /// Without a camera the renderer keeps the yaw it already has, or gets 0 if there is no
    /// renderer.
    /// </summary>
    private float CameraYaw() =>
        GameWorldReferenceService?.GameCamera?.Camera?.Transform.Rotation is { } rotation
            ? Angles.ToEuler(rotation).Y
            : Renderer?.CameraTilde ?? 0;

    private void OnCameraActivated(CameraActivatedEvent activated)
    {
        if (Renderer is null)
            return;
        Renderer.CameraTilde = Angles.ToEuler(activated.Rotation).Y;
        Renderer.UpdateMeshData();
    }
}
