using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Hud;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production;

/// <summary>The running production: its good, the time left with a filling bar, and the price to finish it now.</summary>
public sealed class ProductionMainSlotView : ProductionSlotView
{
    // The size tag of the countdown's numbers.
    private const int TimerNumberSize = 40;

    private Action? _speedUp;

    public Label? TimerText { get; set; }

    /// <summary>Fills from 0 to 1 as the production runs.</summary>
    public Image? SlotFillBackground { get; set; }

    public PremiumButtonView? SpeedUpButton { get; set; }

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>Takes the speed-up callback; a press on the speed-up button runs it.</summary>
    public void Init(Action speedUp)
    {
        _speedUp = speedUp;
        base.SetState(ProductionScreenView.SlotState.Disabled);
        if (SpeedUpButton?.PremiumButton is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => _speedUp?.Invoke());
        }
    }

    /// <summary>Shows the running production's time left, its progress and the price to finish it now.</summary>
    public void UpdateProductionTimeAndPrice(EntityId building)
    {
        if (InfoService?.Stage is not { } stage || InfoService.Player is not { } player)
            return;
        var now = TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;
        var process = stage.Production.GetActiveProductionProcess(building, now);
        if (process == ProcessId.Invalid)
            return;
        var end = stage.Production.GetEndTime(process);
        var total = stage.Production.GetProductionDuration(process).TotalSeconds;
        var left = Math.Max(0, (long)Math.Ceiling((end - now).TotalSeconds));
        TimerText?.Text = StringViewFormatter.TimeToString(left, TimerNumberSize);
        FillProgressBar(total > 0 ? (float)Math.Clamp(1 - left / total, 0, 1) : 1);
        // Whole seconds left, as the zone counts them when it charges the skip.
        var charged = Math.Max(0, (int)(end - now).TotalSeconds);
        SpeedUpButton?.PremiumPrice = player.HardCurrency.ConvertToHardCurrency(
            new ZoneIntData(ZoneTypeNames.Key.ProductionTime, charged),
            false
        );
    }

    /// <summary>The main slot is empty, waiting for a drop or filled; any other state is an error.</summary>
    public override void SetState(ProductionScreenView.SlotState state)
    {
        if (
            state
            is not (
                ProductionScreenView.SlotState.Empty
                or ProductionScreenView.SlotState.Waiting
                or ProductionScreenView.SlotState.Filled
            )
        )
            BrindorCoreLogger.Error($"Wrong state for the main slot: {state}");
        base.SetState(state);
        if (state == ProductionScreenView.SlotState.Empty)
            FillProgressBar(1);
    }

    /// <summary>Shows <paramref name="produced"/>, from 0 to 1, of the running production as done.</summary>
    public void FillProgressBar(float produced) => SlotFillBackground?.FillAmount = produced;
}
