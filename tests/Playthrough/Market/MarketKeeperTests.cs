using Brindor.Backend.Design;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Market;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Market;

/// <summary>The stall's market: the sawyer's friendship shown on it, and no way to a skill tree, as no one keeps it.</summary>
public sealed class MarketKeeperTests
{
    // One of the sawyer's skills and two of the baker's are learned, so the two counts tell the trees apart.
    private static readonly Key[] Learned = [Key.SawmillSkill1, Key.BakerySkill1, Key.BakerySkill2];
    private const string SawyersCount = "1";

    [Fact]
    public void The_stall_opens_on_the_choice_with_the_sawyers_friendship_and_no_skill_tree_button()
    {
        using var player = HeadlessPlayer.StartWith(new Learning());
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        player.Tap(new WorldWatch(player).Object(ShippedIds.MarketStall));
        var screen = player.Await(HeadlessPlayer.Shown<MarketScreenView>, "the market");
        Assert.Equal(MarketScreenView.MarketScreen.Choice, screen.Shown);
        Assert.Equal(SawyersCount, screen.NPCFriendshipLevel!.Text);
        Assert.False(screen.SkillTreeButton!.SceneObject.ActiveSelf);

        player.Tap(player.Find("BuyChoiceButton", screen.SceneObject));
        player.WaitUntil(() => screen.Shown == MarketScreenView.MarketScreen.Buy, "the offers");
        Assert.Equal(SawyersCount, screen.NPCFriendshipLevelOffer!.Text);
        Assert.False(screen.SkillTreeButtonOffer!.SceneObject.ActiveInHierarchy);
        player.ThrowIfErrors();
    }

    /// <summary>The shipped island with some of the villagers' skills learned.</summary>
    private sealed class Learning : IZoneDesign
    {
        private readonly BackendDesign _shipped = BackendDesign.Shipped;

        public void InstallCatalogue() => _shipped.InstallCatalogue();

        public ZonePlayerConfig PlayerConfig() => _shipped.PlayerConfig();

        public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
        {
            var state = _shipped.NewPlayer(playerId, creationTimeUtc);
            state.Player.SkillData.AddRange(
                Learned.Select(skill => new ZoneSkillState { ZoneType = skill, Completed = true })
            );
            return state;
        }

        public bool HasStage(EntityId stage) => _shipped.HasStage(stage);

        public ZoneStageConfig StageConfig(EntityId stage) => _shipped.StageConfig(stage);

        public ZoneStageState InitialStageState(EntityId stage) =>
            _shipped.InitialStageState(stage);
    }
}
