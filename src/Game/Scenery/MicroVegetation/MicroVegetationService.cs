/*
 * Drives the stage's vegetation through a state chart: starting the service creates and starts the
 * chart, and a visibility request is stored in the service state before the chart is triggered.
 * Showing, hiding, patching and redrawing reach the view through StageView, so they do nothing
 * while the stage's scenes are not loaded. Discovered unveil groups become world rectangles, and
 * the view is asked to update the patches inside them.
 */
using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Performance;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Unveil;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>
/// Decides when the stage's grass and flowers are shown: once the stage is loaded, while the quality level allows
/// it and no placement mode has hidden it. Redraws unveiled areas and passes footprint patches to the stage.
/// </summary>
public partial class MicroVegetationService
    : BaseService<MicroVegetationServiceState>,
        IMicroVegetationService,
        Modes.IMicroVegetationVisibility
{
    [field: Inject]
    public IPerformanceTuningService PerformanceTuningService { get; } = null!;

    [field: Inject]
    public ISceneryReferences GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public string Id => nameof(MicroVegetationService);

    public void SetMicroVegetationVisible(bool visible)
    {
        var state = State;
        state.Visible = visible;
        // The flag is written first, so anything that reads IsHidden during this trigger sees the
        // new value. Without a chart only the flag changes.
        state.StateMachine?.Trigger(VisibilityChanged);
    }

    public void ApplySplatMapPatch(
        SplatMapPatch? patch,
        Vector3 position,
        int rotationStep,
        bool remove
    )
    {
        // A patch that arrives while there is no view is dropped, not queued.
        if (patch is not null && StageView is { } view)
            view.ApplySplatMapPatch(patch, position, rotationStep, remove);
    }

    protected override void StartService()
    {
        var state = State;
        // Must precede the chart's start, so that IsHidden is false from its first step; this
        // overwrites a visibility requested before the service started.
        state.Visible = true;
        state.StateMachine = StateChartFactory.Create(SetupStateChart);
        state.StateMachine.Start();
    }

    protected override void StopService()
    {
        var chart = State.StateMachine;
        // Sent before Stop, while the chart can still react to it.
        chart?.Trigger(StopServiceEvent);
        chart?.Stop();
    }

    /// <summary>The stage's view, only while the stage's scenes are loaded.</summary>
    private MicroVegetationView? StageView =>
        GameWorldReferenceService is { AreStageScenesLoaded: true, MicroVegetation: { } view }
            ? view
            : null;

    private void OnUnvealGroupDiscovered(UnveilGroupDiscoveredEvent message)
    {
        foreach (var group in message.Groups)
            UpdateArea(GetUnvealGroupArea(group));
    }

    /// <summary>The smallest ground rectangle (world x and z) holding the centres of the group's cells.</summary>
    public Rect GetUnvealGroupArea(UnveilGroupId group)
    {
        var config = InfoService?.GameDesign?.StageUnveilGroups.TryGet(group);
        var location = InfoService?.Stage?.Location;
        // An unknown group, one without cells or a missing location yields an empty rectangle at
        // the origin.
        if (config?.Cells is not { Count: > 0 } cells || location is null)
            return default;
        // The corners start inverted, so the first cell replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var cell in cells)
        {
            Vector3 position = location.GetPosition(config.Value.StageId, cell.X, cell.Y);
            var ground = new Vector2(position.X, position.Z);
            min = Vector2.Min(min, ground);
            max = Vector2.Max(max, ground);
        }
        // Centres (2, 5) and (6, 3) give x 2, y 3, width 4, height 2; a single cell gives a
        // rectangle of zero size.
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void UpdateArea(Rect area) => StageView?.RequestUpdatePatchesInArea(area);

    private bool IsHidden() => !State.Visible;

    /// <summary>
    /// Without a tuning service the vegetation counts as enabled.
    /// </summary>
    private bool IsMicroVegetationEnabled() =>
        PerformanceTuningService?.IsMicroVegetationEnabled() ?? true;

    private void ShowMicroVegetation()
    {
        if (StageView is { } view)
            view.Enabled = true;
    }

    private void HideMicroVegetation()
    {
        if (StageView is { } view)
            view.Enabled = false;
    }
}
