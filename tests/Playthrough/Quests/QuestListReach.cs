using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Quests;

/// <summary>A quest's card in the open log, wheeled into view as a player does when more quests are open than show.</summary>
internal static class QuestListReach
{
    // More notches than any story keeps quests open at once.
    private const int MostNotches = 20;

    private const int SettleFrames = 10;

    public static void TapCard(HeadlessPlayer player, ZoneSimulation.Ids.EntityId quest)
    {
        var card = player.Await(() => Finding.QuestCard(quest), $"the card of quest {quest}");
        var overview = player.Await(() => Finding.Shown<QuestOverviewView>(), "the quest log");
        // The log lays its cards out over its first frames.
        player.Step(SettleFrames);
        for (var notch = 0; notch < MostNotches; notch++)
        {
            var viewport = HeadlessPlayer.ScreenRectOf(overview.ScrollRect!.Viewport!);
            var middle = HeadlessPlayer.ScreenRectOf(card).Center;
            if (viewport.Contains(middle))
                break;
            // A card above the view comes down as the wheel turns away from the player.
            player.Wheel(viewport.Center, middle.Y < viewport.Center.Y ? -1 : 1);
            player.Step(SettleFrames);
        }
        player.Tap(card);
    }
}
