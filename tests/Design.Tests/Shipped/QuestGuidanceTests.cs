using Brindor.Design.Shipped;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Shipped;

/// <summary>A goal done to some object names which, so that its Go button has somewhere to lead.</summary>
public sealed class QuestGuidanceTests
{
    // The goals whose guidance looks for the object the goal names and finds nothing without one.
    private static readonly Key[] LedToWhatTheyName =
    [
        Key.QuestActionClearItem,
        Key.QuestActionCompleteEncounter,
        Key.QuestActionConvertItem,
    ];

    [Fact]
    public void Every_goal_done_to_an_object_names_the_object_its_kind_or_its_group()
    {
        var goals = ShippedDesign.LoadConfig().Player.ZoneQuestsConfig.ActionPerformedConditions;

        var unnamed = goals
            .Where(goal => LedToWhatTheyName.Contains(goal.Action))
            .Where(goal =>
                !goal.EntityId.IsValid
                && goal.Item == Key.None
                && goal.ItemGroup == ZoneSimulation.Catalogue.ZoneTypeNames.Group.None
            )
            .Select(goal => $"{goal.Description} ({goal.Action})")
            .ToList();

        Assert.True(unnamed.Count == 0, string.Join(Environment.NewLine, unnamed));
    }
}
