using Brindor.ZoneSimulation.Actions;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>Every action type is brought to its accepted path by one of the families.</summary>
public sealed class ActionCoverageTests
{
    /// <summary>Blows up a dynamite standing in the world; the shipped design places none and reserves no id for one.</summary>
    private static readonly Type[] NotInTheDesign = [typeof(ZoneDynamiteEntityAction)];

    [Fact]
    public void Every_action_but_those_the_design_has_nothing_for_has_an_accepted_case()
    {
        var covered = new IEnumerable<object[]>[]
        {
            PlayerScenarios.Cases,
            WorldScenarios.Cases,
            ProductionScenarios.Cases,
            TradeScenarios.Cases,
            ProgressScenarios.Cases,
        }
            .SelectMany(cases => cases)
            .Select(row => ((AcceptedCase)row[0]).Action)
            .ToHashSet();

        Assert.Empty(
            ZoneActionTypes.All.Except(covered).Except(NotInTheDesign).Select(type => type.Name)
        );
        Assert.Equal(ZoneActionTypes.All.Count, covered.Count + NotInTheDesign.Length);
    }
}
