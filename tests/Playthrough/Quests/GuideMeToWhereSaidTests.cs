using Brindor.Design.Shipped.Quests;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Quests;

/// <summary>
/// Go leads where the goal's hint sends the player: a skill to the friends screen, coins to the market, a wish to
/// the order board, a coupon to the boat at the jetty.
/// </summary>
public sealed class GuideMeToWhereSaidTests
{
    // The quest, its goal's row, the level it comes at, and the screen that opens or the object that is marked.
    public static TheoryData<string, int, int, string> Leads =>
        new()
        {
            { nameof(Story.OskarsCraft), 0, 7, "Friends" },
            { nameof(Story.MarketDay), 0, 7, "MarketScreen" },
            { nameof(Story.AGiftForHanne), 1, 6, nameof(Key.Orderboard) },
            { nameof(Story.CargoForTheMainland), 0, 7, nameof(Key.Boat) },
        };

    [Theory]
    [MemberData(nameof(Leads))]
    public void A_goals_go_leads_where_its_hint_sends_the_player(
        string quest,
        int goal,
        int level,
        string lead
    )
    {
        var id = (EntityId)typeof(Story).GetField(quest)!.GetValue(null)!;
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(level, 100, 10) { QuestsInProgress = [id] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var details = GuideMeAcrossStagesTests.OpenQuest(player, id);
        player.Tap(
            player.Find("Guide", player.Find($"Goal{goal}", details.SceneObject).SceneObject)
        );

        if (Enum.TryParse<Key>(lead, out var marked))
        {
            var stage = player.Game.Main.ZoneInfoService.Stage!;
            player.WaitUntil(
                () =>
                    HeadlessPlayer
                        .AllShown<PositionMarkerView>()
                        .Any(marker => stage.ZoneType.Get(marker.Entity) == marked),
                $"a marker over the {lead}"
            );
        }
        else
            player.WaitUntil(
                () => HeadlessPlayer.AllShown<GameUiView>().Any(v => v.SceneObject.Name == lead),
                $"the screen {lead} to open"
            );
        player.ThrowIfErrors();
    }
}
