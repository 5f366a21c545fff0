using Brindor.Engine.UI;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.UI.MeshEffects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Quests;

/// <summary>
/// A player who claims the quest that takes them past the level threshold meets the level-up under an arched,
/// gilded title with its shadow set beneath it.
/// </summary>
public sealed class LevelUpTitleTests
{
    [Fact]
    public void The_level_up_title_is_arched_gilded_and_shadowed()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 10) { Xp = QuestLog.XpShortOfLevelTwo }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.HandInFirstQuest();
        var levelUp = player.Await(
            () => HeadlessPlayer.Shown<LevelUpScreenView>(),
            "the level-up screen"
        );
        var title = HeadlessPlayer.Element(levelUp, "Title").SceneObject;
        var shadow = HeadlessPlayer.Element(levelUp, "TitleShadow").SceneObject;
        Assert.Equal("Level up!", title.GetComponent<Label>()!.Text);
        Assert.Equal("Level up!", shadow.GetComponent<Label>()!.Text);
        // The letters stand inside their shadow, so they are drawn over it.
        Assert.Same(shadow, title.Parent);
        foreach (var letters in new[] { title, shadow })
        {
            Assert.True(letters.GetComponent<UiTessellator>()!.IsActiveAndEnabled);
            Assert.True(letters.GetComponent<UiVertexBending>()!.IsActiveAndEnabled);
        }
        Assert.True(title.GetComponent<UiGradient>()!.IsActiveAndEnabled);
        Assert.True(shadow.GetComponent<UiPositionOffset>()!.Offset.LengthSquared() > 1);
        Assert.Null(title.GetComponent<UiPositionOffset>());

        player.Tap(HeadlessPlayer.Element(levelUp, "Okay"));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<LevelUpScreenView>() is null,
            "the level-up screen to close"
        );
        player.ThrowIfErrors();
    }
}
