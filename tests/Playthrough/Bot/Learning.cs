using Brindor.Engine.UI;
using Brindor.Game.Friendship;
using Brindor.Game.Skills;
using Brindor.Playthrough.Driver;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// A skill learnt as a player learns it: the friends list, the villager's card and page, the skills button, the
/// skill's node in the tree and the learn button of its tooltip.
/// </summary>
internal static class Learning
{
    public static void Learn(HeadlessPlayer player, Key villager, Key skill)
    {
        player.Tap(player.Find("Friends"));
        var friends = player.Await(
            () => ScreenFinder.Find<FriendshipOverviewScreen>(),
            "the friends list"
        );
        var card =
            friends.Items.FirstOrDefault(item => item.NpcType == villager)
            ?? throw new PlaythroughException($"The friends list shows no {villager}");
        player.Tap(HeadlessPlayer.Element(card, "Card"));
        player.WaitUntil(() => card.IsSelected, $"the {villager} to be selected");
        player.Tap(HeadlessPlayer.Element(card, "Visit"));
        var page = player.Await(
            () => ScreenFinder.Find<FriendshipDetailScreen>(),
            $"the page of the {villager}"
        );
        player.Tap(HeadlessPlayer.Element(page, "Skills"));
        var tree = player.Await(
            () => ScreenFinder.Find<SkillTreeScreenView>(),
            $"the skills of the {villager}"
        );
        var node =
            tree.SkillTreeView!.Nodes.FirstOrDefault(n => n.SkillType == skill)
            ?? throw new PlaythroughException($"The {villager}'s tree shows no {skill}");
        player.Tap(node.OwnRectTransform);
        var tooltip = player.Await(
            () => ScreenFinder.Find<SkillTooltipView>(),
            $"the tooltip of {skill}"
        );
        player.Tap(tooltip.PurchaseButton!.SceneObject.GetRect());
        // Back out to the island, screen by screen.
        player.WaitUntil(
            () => ScreenFinder.Find<SkillTooltipView>() is null,
            "the skill's tooltip to close"
        );
        for (
            var back = 0;
            back < Screens
                && (
                    ScreenFinder.Find<SkillTreeScreenView>() is not null
                    || ScreenFinder.Find<FriendshipDetailScreen>() is not null
                    || ScreenFinder.Find<FriendshipOverviewScreen>() is not null
                );
            back++
        )
        {
            player.Press(Engine.Desktop.Input.Key.Escape);
            player.Step(Player.TapFrames * 5);
        }
    }

    // The tree, the villager's page and the friends list stand over the island.
    private const int Screens = 6;
}
