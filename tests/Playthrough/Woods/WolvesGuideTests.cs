/*
 * Follows the wolves' quest from the log to its card, its details and the Guide button, then reads
 * the guidance service to see that the wolves' encounter is among the places the view was sent to.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Woods;

/// <summary>The wolves' quest says where the wolves are: its goal's Go button leads to their den.</summary>
public sealed class WolvesGuideTests
{
    [Fact]
    public void The_go_button_of_beat_the_wolves_leads_to_the_wolves()
    {
        using var player = Thicket.FacingTheWolves();

        player.Tap(player.Find("QuestsButton"));
        var card = player.Await(
            () => Finding.QuestCard(Story.WolvesInTheThicket),
            "the wolves' card in the log"
        );
        player.Tap(card);
        var details = player.Find("Details");
        player.Tap(player.Find("Guide", details.SceneObject));

        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Details") is null,
            "the quest log to close and the view to go to the wolves"
        );
        var guidance = player.Game.Main.DeepLinkGuidanceService.CurrentGuidance;
        // Null target locations count as an empty list, so they fail this assertion like a wrong
        // target would; one match among several targets is enough.
        Assert.Contains(
            guidance.TargetLocations ?? [],
            target => target.Location.EntityId == ShippedIds.Encounter
        );
        player.ThrowIfErrors();
    }
}
