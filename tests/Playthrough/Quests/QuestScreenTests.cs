using Brindor.Engine.Desktop.Input;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Quests;

/// <summary>A new player opens the quest log from the HUD, reads a quest and puts the log away again.</summary>
[Collection(EngineStatics.Name)]
public sealed class QuestScreenTests
{
    [Fact]
    public void The_quest_button_opens_the_quests_in_progress_and_a_quest_shows_its_details()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        player.Tap(player.Find("QuestsButton"));
        var card = player.Find("QuestCard");
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        var first = quests.GetQuestsInProgress()[0].EntityId;
        Assert.Equal(first, card.SceneObject.GetComponent<QuestOverviewItem>()!.QuestId);

        player.Tap(card);
        var details = player.Find("Details");
        Assert.Equal(first, details.SceneObject.GetComponent<QuestDetailsView>()!.Shown!.QuestId);
        Assert.Null(HeadlessPlayer.FindOnScreen("QuestCard"));

        player.Tap(player.Find("Back", details.SceneObject));
        player.Find("QuestCard");
        player.Tap(player.Find("Close"));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "the quest log to close"
        );

        // Opened again, Escape puts it away.
        player.Tap(player.Find("QuestsButton"));
        player.Find("QuestCard");
        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Overview") is null,
            "Escape to close the quest log"
        );
        player.ThrowIfErrors();
    }
}
