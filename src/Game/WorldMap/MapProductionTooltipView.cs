/*
 * Fills the tooltip of a production building from the running stage's data and keeps its countdown
 * current. SetInitialData stores the building's id and draws once; OnOpened subscribes the
 * once-per-second tick and the finished-production event, and OnClosed drops both. UpdateSlots
 * looks the building up and passes the running process to the main slot and the queued goods to
 * the slot components, which switch between a filled and an empty look. The tick works from
 * _processId alone, so nothing counts down until UpdateMainSlot has set it.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Processes;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldMap;

/// <summary>
/// A production building on the map: its name, the good in the making with the time it has left, and its queue.
/// It counts down while open and redraws whenever a production finishes.
/// </summary>
public sealed class MapProductionTooltipView : TooltipView
{
    private EntityId _buildingReferenceId = EntityId.Invalid;
    private ProcessId _processId = ProcessId.Invalid;
    /// <summary>
    /// Holds one delegate for both Subscribe and Unsubscribe; it is made on the first opening and
    /// reused on later ones.
    /// </summary>
    private Action<float>? _countdown;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    /// <summary>Every one shows the building's name.</summary>
    public List<LocalizedText> Labels { get; } = [];

    public ZoneTypeImage? GoodInProduction { get; set; }

    public SceneObject? ActiveProductionContent { get; set; }

    public SceneObject? InactiveProductionContent { get; set; }

    public Label? ProductionTimer { get; set; }

    public List<MapProductionSlotTooltipView> QueueSlots { get; } = [];

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data)
        {
            // Must be stored before UpdateSlots runs, which finds the building by this id.
            _buildingReferenceId = data.ReferenceId;
            foreach (var label in Labels)
                label.Key = UiLoca.LocaName(data.ZoneType);
            UpdateSlots();
        }
        base.SetInitialData(uiData);
    }

    protected override void OnOpened()
    {
        _countdown ??= UpdateProductionTime;
        TickProvider?.Subscribe(
            _countdown,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
        // The event's content is ignored, so a production finished in another building redraws
        // this one too. Passing this as owner lets OnClosed remove the handler through
        // UnsubscribeAll.
        MessageHub?.Subscribe<ProductionFinishedEvent>(_ => UpdateSlots(), this);
        base.OnOpened();
    }

    protected override void OnClosed()
    {
        if (_countdown is not null)
            TickProvider?.Unsubscribe(_countdown, TriggerType.OncePerSecondRealTime);
        MessageHub?.UnsubscribeAll(this);
        // UpdateMainSlot leaves this id alone when nothing is running, so without the reset a view
        // opened again for an idle building would keep counting the former process.
        _processId = ProcessId.Invalid;
        base.OnClosed();
    }

    public void UpdateSlots()
    {
        // A building of another stage is not in the running zone: it shows nothing in the making.
        if (
            ZoneInfoService?.Stage is not { } stage
            || !stage.ProductionBuilding.Data.Contains(_buildingReferenceId)
        )
        {
            UpdateMainSlot(ProcessId.Invalid);
            UpdateQueuedSlots([], 0);
            return;
        }
        var info = stage.ProductionBuilding.GetInfo(_buildingReferenceId, Now);
        UpdateMainSlot(info.GoodInProduction);
        // A missing queue becomes an empty list because UpdateQueuedSlots throws on null.
        UpdateQueuedSlots(info.QueuedGoods ?? [], info.SlotsUnlocked);
    }

    public void UpdateMainSlot(ProcessId running)
    {
        var active = running.IsValid;
        InactiveProductionContent?.SetActive(!active);
        ActiveProductionContent?.SetActive(active);
        if (!active || ZoneInfoService?.Stage is not { } stage)
            return;
        var production = stage.Production.Data.Get(running);
        GoodInProduction?.ZoneType = production.ProducedType;
        _processId = production.ProcessId;
        // Writes the time at once instead of leaving the old text until the next tick; the 0 has
        // no effect, as the parameter is not read.
        UpdateProductionTime(0);
    }

    public void UpdateQueuedSlots(List<ZoneIntData> queued, int slotsUnlocked)
    {
        ArgumentNullException.ThrowIfNull(queued);
        // Slots without a good get None, which clears what an earlier draw left there. With
        // slotsUnlocked at 1 and three goods queued, slots 0 and 1 show goods and the rest turn
        // empty.
        for (var i = 0; i < QueueSlots.Count; i++)
            QueueSlots[i]
                .SetIcon(
                    i <= slotsUnlocked && i < queued.Count
                        ? queued[i].ZoneType
                        : ZoneTypeNames.Key.None
                );
    }

    public void UpdateProductionTime(float deltaTime)
    {
        if (!_processId.IsValid || ZoneInfoService?.Stage is not { } stage)
            return;
        // Computed afresh from the clock, so a late or missed tick adds no drift. The cast cuts
        // towards zero: 59.9 seconds left give 59, and 0.4 seconds past the end still give 0 and
        // are shown.
        var seconds = (long)stage.Process.GetTimeUntilProcessFinished(_processId, Now).TotalSeconds;
        // A finished production waits to be collected; its last time stays.
        if (seconds >= 0 && ProductionTimer is { } timer)
            timer.Text = GameUiView.TimeToString(seconds, (int)timer.FontSize);
    }
}

/// <summary>One queue slot of the map's production tooltip: the good waiting, or the empty look.</summary>
public sealed class MapProductionSlotTooltipView : Component
{
    public ZoneTypeImage? GoodInQueue { get; set; }

    public Image? ActiveBackground { get; set; }

    public Image? InactiveBackground { get; set; }

    public void SetIcon(ZoneTypeNames.Key zoneType)
    {
        var filled = zoneType != ZoneTypeNames.Key.None;
        GoodInQueue?.SceneObject.SetActive(filled);
        ActiveBackground?.SceneObject.SetActive(filled);
        InactiveBackground?.SceneObject.SetActive(!filled);
        // None is not written to the image; an emptied slot keeps its former type while hidden.
        if (filled)
            GoodInQueue?.ZoneType = zoneType;
    }
}
