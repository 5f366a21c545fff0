/*
 * Gathers the action types of the accepted cases from five scenario classes and compares them with
 * the list of all action types.
 */
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>Every action type is brought to its accepted path by one of the families.</summary>
public sealed class ActionCoverageTests
{
    [Fact]
    public void Every_action_has_an_accepted_case()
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

        Assert.Empty(ZoneActionTypes.All.Except(covered).Select(type => type.Name));
        // Except finds only missing types; the equal count also rules out a covered type that the
        // list lacks.
        Assert.Equal(ZoneActionTypes.All.Count, covered.Count);
    }
}
