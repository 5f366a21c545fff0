/*
 * Compares the energy shown to the player with what the object still needs and runs one of two
 * children. The enough child's result becomes the chart's result, while the other child can run to
 * its end but yields failure either way. The comparison is made on entry and not repeated while a
 * child runs.
 */
using Brindor.Game.World.Energy;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.WorldObjects.Costs;

/// <summary>Branches on whether the shown energy covers the object's remaining investment; not enough always fails.</summary>
public sealed class EnoughEnergyChoice : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IEnergyViewService EnergyViewService { get; } = null!;

    public BaseStateChart HasEnoughEnergyStateChart { get; set; } = null!;

    public BaseStateChart HasNotEnoughEnergyStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("EnergyChoice");
        var notEnough = editor.State("HasNotEnoughEnergyState");
        var enough = editor.State("HasEnoughEnergyState");

        initialState.Transition().Target(choice);
        choice.Transition().Condition(HasNotEnoughEnergy).Target(notEnough);
        // The two conditions are exact opposites, so one of them holds whenever the choice is
        // evaluated.
        choice.Transition().Condition(HasEnoughEnergy).Target(enough);
        // Both results lead to failure, so a child that succeeds here still tells the parent that
        // the interaction did not go through.
        notEnough.NestWithResult(HasNotEnoughEnergyStateChart, failState, failState);
        enough.NestWithResult(HasEnoughEnergyStateChart, successState, failState);
    }

    /// <summary>
    /// Equality is enough: 5 shown covers 5 remaining, but not 6. With nothing remaining, 0 shown
    /// is enough too.
    /// </summary>
    public bool HasEnoughEnergy() =>
        EnergyViewService.GetEnergyDisplayed()
        >= Required(InfoService.Player, "zone player")
            .Energy.GetRemainingEnergyInvestment(WorldObject?.EntityId ?? default);

    public bool HasNotEnoughEnergy() => !HasEnoughEnergy();
}
