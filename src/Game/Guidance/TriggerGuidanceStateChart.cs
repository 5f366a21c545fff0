using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Guidance;

/// <summary>Asks the guidance to lead the player to a type, then succeeds.</summary>
public sealed class TriggerGuidanceStateChart : BaseStateChart
{
    [field: Inject]
    public IDeepLinkGuidanceService GuidanceService { get; } = null!;

    /// <summary>The zone type to guide the player to.</summary>
    public ZoneTypeNames.Key GuidanceTarget { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var guidance = editor.State("TriggerGuidance");
        initialState.Transition().Target(guidance);
        guidance.Entry(TriggerGuidance);
        guidance.Transition().Target(successState);
    }

    private void TriggerGuidance() =>
        GuidanceService?.GuideMeTo(GuidanceTarget, buttonTransformForTooltip: null);
}
