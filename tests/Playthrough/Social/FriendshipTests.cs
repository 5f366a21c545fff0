using Brindor.Engine.UI;
using Brindor.Game.Friendship;
using Brindor.Game.Skills;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Social;

/// <summary>A player visits the baker from the HUD's friends button, gives her honey, and learns her first skill.</summary>
[Collection(EngineStatics.Name)]
public sealed class FriendshipTests
{
    [Fact]
    public void A_gift_dragged_onto_the_baker_raises_the_friendship_and_a_skill_is_learnt()
    {
        using var player = HeadlessPlayer.StartWith(
            new Befriender(2, new ZoneIntData(Key.Honey, 3))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = player.Game.Main.ZoneInfoService;

        var page = player.VisitTheBaker();
        Assert.Equal(Key.BakeryNPC, page.Npc);
        Assert.Equal("1", page.LevelRewards[0].NumberText!.Text);
        player.Step(10);
        var faults = ScreenCheck.Faults<FriendshipDetailScreen>(
            player.WindowWidth,
            player.WindowHeight
        );
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        var honey = page.Gifts.First(gift => gift.Recipe!.ZoneType == Key.Honey);
        Assert.Equal("3", honey.StorageAmount!.Text);
        var before = zone.Stage!.LevelData.GetLevel(Key.BakeryNPC);
        player.Drag(
            HeadlessPlayer.ScreenPointOf(honey.Draggable!.RectTransform),
            HeadlessPlayer.ScreenPointOf(page.GiftDropTarget!)
        );
        player.WaitUntil(
            () => zone.Stage.LevelData.GetLevel(Key.BakeryNPC) > before,
            "the honey to bring the baker closer"
        );
        // The new level is celebrated first; claiming it leads back to the baker's page.
        var levelUp = player.Await(
            () => ScreenFinder.Find<FriendshipLevelUpScreen>(),
            "the level-up"
        );
        player.Tap(levelUp.ClaimRewardsButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => zone.Player!.Friendship.UnconfirmedFriendshipLevelUps.Count == 0,
            "the level-up to be claimed"
        );
        page = player.Await(
            () => ScreenFinder.Find<FriendshipDetailScreen>(),
            "the baker's page again"
        );
        honey = page.Gifts.First(gift => gift.Recipe!.ZoneType == Key.Honey);
        Assert.Equal("2", honey.StorageAmount!.Text);

        player.Tap(HeadlessPlayer.Element(page, "Skills"));
        var tree = player.Await(
            () => ScreenFinder.Find<SkillTreeScreenView>(),
            "the baker's skills"
        );
        // The new friendship level brought a fragment of its own.
        var fragments = zone.Player!.SkillTree.GetAvailableMemoryFragments();
        Assert.Equal(3, fragments);
        Assert.Equal("3", tree.MemoryFragmentsText!.Text);
        var first = tree.SkillTreeView!.Nodes[0];
        player.Tap(first.OwnRectTransform);
        var tooltip = player.Await(
            () => ScreenFinder.Find<SkillTooltipView>(),
            "the skill's tooltip"
        );
        player.Tap(tooltip.PurchaseButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => zone.Player!.SkillTree.IsSkillActive(Key.BakerySkill1),
            "the first skill to be learnt"
        );
        player.WaitUntil(() => tree.MemoryFragmentsText.Text == "2", "the fragment to be spent");
    }
}
