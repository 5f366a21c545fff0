using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Processes;
using Brindor.Game.World.Overlays;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Production.Shells;

/// <summary>
/// Over a house: its name, the workers it gives, and the workers free and in all on the stage. Any finished
/// production or ended premium worker changes the counts, wherever it happens.
/// </summary>
public sealed class WorkersBuildingOverlayView : GameWorldOverlayItemView
{
    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public TimeService TimeService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public LocalizedText? BuildingName { get; set; }

    public Label? WorkersBuildingAmount { get; set; }

    /// <summary>Its one parameter is the free workers.</summary>
    public LocalizedText? AvailableWorkers { get; set; }

    /// <summary>Its one parameter is all workers.</summary>
    public LocalizedText? OverallWorkersAmount { get; set; }

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        var type = ZoneInfoService?.Stage?.ZoneType.Get(overlayId.EntityId);
        if (type is { } building)
        {
            BuildingName?.Key = UiLoca.LocaName(building);
            var gives = ZoneInfoService?.GameDesign?.WorkerBuildings.TryGet(building)?.Value ?? 0;
            WorkersBuildingAmount?.Text = gives.ToString(CultureInfo.InvariantCulture);
        }
        UpdateState();
        if (MessageHub is { } hub)
        {
            hub.UnsubscribeAll(this);
            hub.Subscribe<ProductionFinishedEvent>(_ => UpdateState(), this);
            hub.Subscribe<PremiumWorkerTimeoutEvent>(_ => UpdateState(), this);
        }
    }

    public override void OnClose() => MessageHub?.UnsubscribeAll(this);

    private void UpdateState()
    {
        if (ZoneInfoService?.Stage is not { } stage || TimeService is not { IsActive: true } time)
            return;
        var now = time.GetDateTimeNow();
        AvailableWorkers?.SetParameters(stage.WorkerInfo.GetTotalAvailableWorkers(now));
        OverallWorkersAmount?.SetParameters(stage.WorkerInfo.GetTotalWorkerAmount(now));
    }
}
