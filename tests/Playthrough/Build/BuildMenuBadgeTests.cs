/*
 * Plays one headless session through the build button's badge going off, on and off again. The
 * player starts just short of level 2, hands in a quest to level up, then opens the build menu's
 * decorations and closes it. The same button view is kept throughout, and each check of its badge
 * comes only after a wait longer than the badge's refresh interval.
 */
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Progression.LevelUp;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Quests;
using Brindor.Playthrough.Support;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Build;

/// <summary>The build button wears a badge while there are unlocked buildings the player has not looked at.</summary>
public sealed class BuildMenuBadgeTests
{
    // The badge is read once a game second.
    private const int SecondAndABit = 75;

    [Fact]
    public void A_level_up_puts_a_badge_on_the_build_button_until_its_new_building_is_looked_at()
    {
        // The starting experience lets the single quest handed in below bring the level-up.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 10) { Xp = QuestLog.XpShortOfLevelTwo }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var button = player.Await(
            () => ScreenFinder.Find<BuildMenuHudButton>(b => b.SceneObject.ActiveInHierarchy),
            "the build button"
        );
        // At sixty frames a second, 75 frames last 1.25 seconds, so a once-a-second read falls
        // within the wait.
        player.Step(SecondAndABit);
        // Without this baseline, a badge lit from the start would also satisfy the check after the
        // level-up.
        Assert.False(button.NewBadge!.SceneObject.ActiveSelf, "a badge with nothing new");

        player.HandInFirstQuest();
        var levelUp = player.Await(
            () => HeadlessPlayer.Shown<LevelUpScreenView>(),
            "the level-up screen"
        );
        player.Tap(HeadlessPlayer.Element(levelUp, "Okay"));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<LevelUpScreenView>() is null,
            "the level-up screen to close"
        );
        player.Step(SecondAndABit);
        Assert.True(button.NewBadge!.SceneObject.ActiveSelf, "no badge for the new bench");

        // Level 2 unlocks the bench; only the category that shows it counts as looking at it.
        var menu = player.OpenBuildMenu();
        player.Tap(menu.CategoryButton(Tab.Decorations)!.SceneObject.GetRect());
        // The menu is closed only once the category is open, because opening it is what counts as
        // looking.
        player.WaitUntil(() => menu.IsCategoryOpen, "the decorations");
        player.Tap(menu.CloseButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => ScreenFinder.Find<MarketScreenView>() is null,
            "the build menu to close"
        );
        player.Step(SecondAndABit);
        Assert.False(
            button.NewBadge!.SceneObject.ActiveSelf,
            "the badge stayed after the bench was seen"
        );
        player.ThrowIfErrors();
    }
}
