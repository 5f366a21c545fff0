using Brindor.Backend.Design;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Friendship;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.Skills;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Social;

/// <summary>A player visits the baker from the HUD's friends button, gives her honey, and learns her first skill.</summary>
public sealed class FriendshipTests
{
    private const int FramesForTheIslandToAnswer = 10;

    // Longer than a tooltip's hold.
    private const int HoldFrames = 40;

    [Fact]
    public void A_gift_dragged_onto_the_baker_raises_the_friendship_and_a_skill_is_learnt()
    {
        using var player = HeadlessPlayer.StartWith(
            new Befriender(2, new ZoneIntData(Key.Honey, 3))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = player.Game.Main.ZoneInfoService;

        var (_, friend) = player.SelectTheBaker();
        Assert.Same(friend.DefaultBg, friend.Background!.Sprite);
        player.Tap(HeadlessPlayer.Element(friend, "Visit"));
        var page = player.Await(
            () => ScreenFinder.Find<FriendshipDetailScreen>(),
            "the baker's page"
        );
        Assert.Equal(Key.BakeryNPC, page.Npc);
        Assert.Equal("1", page.LevelRewards[0].Reource!.NumberText!.Text);
        player.Step(10);
        var faults = ScreenCheck.Faults<FriendshipDetailScreen>(
            player.WindowWidth,
            player.WindowHeight
        );
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        var honey = page.Gifts.First(gift => gift.Recipe!.ZoneType == Key.Honey);
        Assert.Equal("3", honey.StorageAmount!.Text);
        // The gifts stand in the sideways strip, which opens on its first gift.
        Assert.All(
            page.Gifts,
            gift => Assert.Same(page.ScrollRectSnap!.ItemContainer, gift.SceneObject.Parent)
        );
        Assert.Equal(0, page.ScrollRectSnap!.CurrentItem);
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
        // Each reward of the new level stands on a card of its own, and the cards flip open.
        var rewards = zone.Stage.LevelData.GetRewardsForLevel(Key.BakeryNPC, before + 1);
        Assert.NotEmpty(rewards);
        player.WaitUntil(
            () => levelUp.RewardItems.Count > 0 && levelUp.RewardItems.All(card => card.IsOpen),
            "the reward cards to open"
        );
        Assert.Equal(
            rewards.Select(reward => reward.ZoneType),
            levelUp.RewardItems.Select(card => card.ResourceIcon!.ZoneType)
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
            () =>
                ScreenFinder.Find<SkillTooltipView>() is { Skill: Key.BakerySkill1 } shown
                    ? shown
                    : null,
            "the skill's tooltip"
        );
        // The learnable card: how far the tree is learnt, the fragments before and after, and what it gives.
        var card = tooltip.ActiveTooltip!;
        Assert.True(card.SceneObject.ActiveInHierarchy, "A learnable skill shows the locked card");
        Assert.False(tooltip.PassiveTooltip!.SceneObject.ActiveInHierarchy);
        Assert.Equal("0 / 8", card.Progress!.Text);
        Assert.Equal(("3", "2"), (card.ValueOriginal!.Text, card.ValueNew!.Text));
        Assert.Equal("20", tooltip.Bonuses[0].Value!.Text);
        Assert.False(tooltip.Bonuses[1].SceneObject.ActiveSelf, "An empty bonus row shows");
        Assert.True(card.ButtonActive!.ActiveSelf && !card.ButtonDisabled!.ActiveSelf);
        player.Tap(tooltip.PurchaseButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => zone.Player!.SkillTree.IsSkillActive(Key.BakerySkill1),
            "the first skill to be learnt"
        );
        player.WaitUntil(() => tree.MemoryFragmentsText.Text == "2", "the fragment to be spent");
        // A learnt skill's hold explains nothing (its tap tells the story); one still to learn is explained.
        var learnt = tree.SkillTreeView.Nodes.First(node => node.SkillType == Key.BakerySkill1);
        var next = tree.SkillTreeView.Nodes.First(node => node.SkillType == Key.BakerySkill2);
        Assert.False(learnt.TooltipSource!.Enabled, "A learnt skill still shows its tooltip");
        Assert.True(next.TooltipSource!.Enabled, "A skill to learn has no tooltip");
        Assert.Equal(Key.BakerySkill2, next.TooltipSource.ZoneTypeSource);
    }

    // The friend's bar holds its points while the hearts of a gift fly to it, and counts up as they land.
    [Fact]
    public void The_friends_bar_counts_the_points_of_a_gift_as_its_hearts_land()
    {
        using var player = HeadlessPlayer.StartWith(
            new Befriender(0, new ZoneIntData(Key.Apple, 2))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var levels = player.Game.Main.ZoneInfoService.Stage!.LevelData;
        var page = player.VisitTheBaker();
        while (page.Npc != Key.SawmillNPC)
        {
            var shown = page.Npc;
            player.Tap(page.NextButton!.SceneObject.GetRect());
            player.WaitUntil(() => page.Npc != shown, "the next friend's page");
        }
        // No friend of the island has a milestone reward, so the page shows no heading over nothing.
        Assert.False(
            page.MilestonesTitle!.ActiveInHierarchy,
            "A milestones heading over no milestone"
        );
        var bar = page.LevelProgressDrop!;
        var before = levels.GetXp(Key.SawmillNPC);
        var next = levels.GetXpForNextLevel(Key.SawmillNPC, -1);
        player.WaitUntil(() => bar.CurrentAmount == before, "the bar to show the sawyer's points");
        var apple = page.Gifts.First(gift => gift.Recipe!.ZoneType == Key.Apple);
        player.Drag(
            HeadlessPlayer.ScreenPointOf(apple.Draggable!.RectTransform),
            HeadlessPlayer.ScreenPointOf(page.GiftDropTarget!)
        );
        var after = levels.GetXp(Key.SawmillNPC);
        Assert.True(
            after > before && after < next,
            $"The apple brought {before} to {after} of {next}"
        );
        Assert.Equal(before, bar.CurrentAmount);
        // The bar is a slider: it holds its place while the hearts fly and moves up as they land.
        var slider = Assert.IsType<DropTargetProgressSlider>(bar).Slider!;
        Assert.Equal((float)before / next, slider.NormalizedValue, 3);
        player.WaitUntil(() => bar.CurrentAmount == after, "the hearts to land on the bar");
        Assert.Equal((float)after / next, slider.NormalizedValue, 3);
        Assert.Equal(
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{after}/{next}"),
            bar.Text!.Text
        );
    }

    // A locked skill's card names the skill to learn first, unticked, and offers no learn button.
    [Fact]
    public void A_locked_skills_card_names_the_skill_to_learn_first()
    {
        using var player = HeadlessPlayer.StartWith(new Befriender(2));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var page = player.VisitTheBaker();
        player.Tap(HeadlessPlayer.Element(page, "Skills"));
        var tree = player.Await(
            () => ScreenFinder.Find<SkillTreeScreenView>(),
            "the baker's skills"
        );
        var locked = tree.SkillTreeView!.Nodes.First(node => node.SkillType == Key.BakerySkill2);
        // Held, as a tapped one is, a skill explains itself.
        var at = HeadlessPlayer.ScreenPointOf(locked.OwnRectTransform);
        player.PressAndHold(at, HoldFrames);
        var tooltip = player.Await(
            () =>
                ScreenFinder.Find<SkillTooltipView>() is { Skill: Key.BakerySkill2 } shown
                    ? shown
                    : null,
            "the locked skill's card"
        );
        player.Release(at);
        var card = tooltip.PassiveTooltip!;
        Assert.True(card.SceneObject.ActiveInHierarchy, "A locked skill shows the learnable card");
        Assert.False(tooltip.ActiveTooltip!.SceneObject.ActiveInHierarchy);
        Assert.True(card.LockedIcon!.ActiveSelf && !card.CompletedIcon!.ActiveSelf);
        var needs = tooltip.Requirements[0];
        Assert.Equal(UiLoca.LocaName(Key.BakerySkill1), needs.NameText!.Key);
        Assert.False(needs.CheckMark!.ActiveSelf, "An unlearnt skill is ticked");
        Assert.False(tooltip.Requirements[1].SceneObject.ActiveSelf);
        Assert.Equal("30", tooltip.Bonuses[0].Value!.Text);
        player.ThrowIfErrors();
    }

    // The HUD's friends button shows a placeholder until a buddy is chosen, then the buddy with its friendship bar;
    // its badge says a skill can be learnt, and goes once the fragments no longer buy one.
    [Fact]
    public void The_friends_button_shows_the_chosen_buddy_and_a_badge_while_a_skill_can_be_learnt()
    {
        // Some points already, so that the heart shows their share of the next level.
        using var player = HeadlessPlayer.StartWith(new Befriender(1) { BakerPoints = 3 });
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = player.Game.Main.ZoneInfoService;
        var button = player.Await(
            () =>
                ScreenFinder.Find<FriendshipHUDButton>()
                    is { FriendshipButton.ActiveSelf: true } shown
                    ? shown
                    : null,
            "the friends button"
        );
        // The chart goes by the button's class name alone.
        Assert.Equal(nameof(FriendshipHUDButton), button.Id.ToString());
        Assert.True(button.NoBuddyImage!.ActiveSelf, "No placeholder before a buddy is chosen");
        Assert.False(button.BuddyPanel!.ActiveSelf, "A buddy shows before one is chosen");
        Assert.True(button.NewBadge!.ActiveSelf, "No badge though a fragment buys a skill");

        var (friends, baker) = player.SelectTheBaker();
        player.Tap(HeadlessPlayer.Element(baker, "Buddy"));
        player.WaitUntil(
            () => zone.Player!.Friendship.SelectedNpc == Key.BakeryNPC,
            "the baker to come along"
        );
        player.Tap(HeadlessPlayer.Element(friends, "Close"));
        player.WaitUntil(
            () => button.BuddyPanel.ActiveInHierarchy && !button.NoBuddyImage.ActiveSelf,
            "the buddy on the friends button"
        );
        Assert.Equal(Key.BakeryNPC, button.BuddyImage!.ZoneType);
        var levels = zone.Stage!.LevelData;
        Assert.Equal(levels.GetXp(Key.BakeryNPC), button.FriendshipProgress!.CurrentAmount);
        // The buddy's heart is filled to the share of the next level the friendship has come.
        var heart = Assert.IsType<DropTargetProgressImage>(button.FriendshipProgress).Bar!;
        var share =
            (float)levels.GetXp(Key.BakeryNPC)
            / levels.GetXpForNextLevel(Key.BakeryNPC, levels.GetLevel(Key.BakeryNPC));
        Assert.True(share > 0, "The baker has no points to show");
        Assert.Equal(share, heart.FillAmount, 3);

        // The fragment spent on the first skill buys nothing more: back on the HUD the badge is gone.
        var page = player.VisitTheBaker();
        player.Tap(HeadlessPlayer.Element(page, "Skills"));
        var tree = player.Await(
            () => ScreenFinder.Find<SkillTreeScreenView>(),
            "the baker's skills"
        );
        player.Tap(tree.SkillTreeView!.Nodes[0].OwnRectTransform);
        var tooltip = player.Await(
            () => ScreenFinder.Find<SkillTooltipView>(),
            "the skill's tooltip"
        );
        player.Tap(tooltip.PurchaseButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => zone.Player!.SkillTree.GetAvailableMemoryFragments() == 0,
            "the fragment to be spent"
        );
        // The skill's rewards come first; a press opens the cards, the next takes them.
        var rewards = player.Await(
            () => ScreenFinder.Find<RewardScreenView>(),
            "the skill's rewards"
        );
        while (ScreenFinder.Find<RewardScreenView>() is not null)
        {
            player.Tap(rewards.ClaimButton!.SceneObject.GetRect());
            player.Step(FramesForTheIslandToAnswer);
        }
        // Then the skill's story, read and put away.
        player.WaitUntil(() => tree.SpeechBubble!.ActiveInHierarchy, "the skill's story");
        player.Tap(tree.SpeechBubbleOkButton!.SceneObject.GetRect());
        // Put away whatever of the friend's screens is still open.
        while (
            new Component[] { tree, page }.FirstOrDefault(screen =>
                screen.SceneObject.ActiveInHierarchy
            )
                is { } open
        )
        {
            player.Tap(player.Find("Close", open.SceneObject));
            player.Step(FramesForTheIslandToAnswer);
        }
        button = player.Await(
            () =>
                ScreenFinder.Find<FriendshipHUDButton>()
                    is { FriendshipButton.ActiveSelf: true } shown
                    ? shown
                    : null,
            "the friends button again"
        );
        player.WaitUntil(() => !button.NewBadge!.ActiveSelf, "the badge to go");
    }

    // The friends' pages page through every friend met, also one whose home is not built yet; that friend's
    // skills can be looked at, but not learnt, as the island refuses a skill of a friend it has no home for.
    [Fact]
    public void The_skills_of_a_friend_without_a_home_yet_can_be_looked_at_but_not_learnt()
    {
        using var player = HeadlessPlayer.StartWith(new Befriender(5));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var skills = player.Game.Main.ZoneInfoService.Player!.SkillTree;
        var page = player.VisitTheBaker();
        var first = page.Npc;
        while (skills.IsAvailableFriendshipNpc(page.Npc))
        {
            var shown = page.Npc;
            player.Tap(page.NextButton!.SceneObject.GetRect());
            player.WaitUntil(() => page.Npc != shown, "the next friend's page");
            Assert.NotEqual(first, page.Npc);
        }
        var homeless = page.Npc;

        player.Tap(HeadlessPlayer.Element(page, "Skills"));
        var tree = player.Await(
            () => ScreenFinder.Find<SkillTreeScreenView>(),
            "the friend's skills"
        );
        Assert.Equal(homeless, tree.ActiveNpc);
        var node = tree.SkillTreeView!.Nodes[0];
        player.Tap(node.OwnRectTransform);
        // The tooltip is up a frame before it is told which skill it shows.
        var tooltip = player.Await(
            () =>
                ScreenFinder.Find<SkillTooltipView>() is { } shown && shown.Skill == node.SkillType
                    ? shown
                    : null,
            "the skill's tooltip"
        );
        // The sawyer's first skill gives coins, unlocks the sharp axe and raises how many it holds.
        Assert.Equal(Key.SawmillSkill1, node.SkillType);
        Assert.Equal(
            ["20", "Unlocks", "MAX +1"],
            tooltip.Bonuses.Take(3).Select(row => row.Value!.Text)
        );
        Assert.False(
            tooltip.PurchaseButton!.SceneObject.ActiveInHierarchy,
            "A skill the island refuses can be learnt"
        );
        var learn = tooltip.ActiveTooltip!.ButtonDisabled!;
        Assert.True(learn.ActiveInHierarchy, "The skill's price is not shown");
        // A player presses it all the same.
        player.Tap(HeadlessPlayer.ScreenPointOf(learn.GetRect()));
        player.Step(FramesForTheIslandToAnswer);

        Assert.Equal(0, skills.GetActiveSkillCount(homeless));
        player.ThrowIfErrors();
    }

    private const int TopLevel = 5;

    [Fact]
    public void A_best_friends_page_shows_the_title_over_its_bar_instead_of_the_level()
    {
        using var player = HeadlessPlayer.StartWith(new BestFriends());
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var (_, card) = player.SelectTheBaker();
        // Best friends' card wears the highlight face, the others the plain one.
        Assert.Same(card.HighlightBg, card.Background!.Sprite);
        Assert.NotSame(card.DefaultBg, card.HighlightBg);
        player.Tap(HeadlessPlayer.Element(card, "Visit"));
        var page = player.Await(
            () => ScreenFinder.Find<FriendshipDetailScreen>(),
            "the baker's page"
        );
        Assert.Equal(Key.BakeryNPC, page.Npc);

        Assert.False(page.LevelProgressGroup!.ActiveInHierarchy, "The level bar shows at the top");
        Assert.True(page.MaxLevelProgressGroup!.ActiveInHierarchy, "No best friends' group");
        var bar = page.MaxLevelProgressDrop!;
        Assert.True(bar.SceneObject.ActiveInHierarchy, "The best friends have no bar");
        Assert.Equal("Best friends", Tooltips.Holding.Text(page, "BestFriends"));
        // The top level has no next one: the bar counts against nothing.
        Assert.Equal("0/0", bar.Text!.Text);
        player.ThrowIfErrors();
    }

    private sealed class BestFriends : IZoneDesign
    {
        private readonly Befriender _befriender = new(0);

        public void InstallCatalogue() => _befriender.InstallCatalogue();

        public ZonePlayerConfig PlayerConfig() => _befriender.PlayerConfig();

        public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
        {
            var state = _befriender.NewPlayer(playerId, creationTimeUtc);
            var levels = state.Player.LevelData;
            levels.RemoveAll(level => level.ZoneType == Key.BakeryNPC);
            levels.Add(new ZoneLevelState { ZoneType = Key.BakeryNPC, Level = TopLevel });
            return state;
        }

        public bool HasStage(EntityId stage) => _befriender.HasStage(stage);

        public ZoneStageConfig StageConfig(EntityId stage) => _befriender.StageConfig(stage);

        public ZoneStageState InitialStageState(EntityId stage) =>
            _befriender.InitialStageState(stage);
    }
}
