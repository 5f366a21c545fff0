/*
 * Plays two journeys that start from the settings of a headless game: paging through help until it
 * is closed in two ways, and picking a graphics level that must still hold after a restart. Both
 * tests start a fresh player, wait until the game is playable and reach their screen through
 * OpenHelp or OpenOptions, which return only once it has content. Screens change over later
 * frames, so the tests wait for the state a tap or key should bring about before they go on.
 */
using Brindor.Engine.Desktop.Input;
using Brindor.Game.Help;
using Brindor.Game.Network.Events;
using Brindor.Game.Performance;
using Brindor.Game.Settings;
using Brindor.Game.Settings.Performance;
using Brindor.Game.UI.Screens;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Social;

/// <summary>From the settings a player reads the help pages and picks a graphics level that is kept after a restart.</summary>
public sealed class SettingsExtrasTests
{
    [Fact]
    public void Help_pages_step_forward_and_back_and_close_by_button_and_background()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // The handler is subscribed once and counts over both openings, so the totals of 1 and
        // then 2 show that each way of closing reports completion exactly once.
        var completed = 0;
        player.Game.Main.MessageHub.Subscribe<DialogCompletedEvent>(_ => completed++, this);

        var help = OpenHelp(player);
        Assert.Equal(0, help.CurrentPage);
        Assert.False(help.Previous!.Interactable);
        player.Tap(HeadlessPlayer.Element(help, "Continue"));
        // The page changes when the switch animation reports it out of sight, not at the press.
        Assert.Equal(0, help.CurrentPage);
        player.WaitUntil(() => help.CurrentPage == 1, "the second page");
        player.Tap(HeadlessPlayer.Element(help, "Continue"));
        player.WaitUntil(() => help.CurrentPage == 2, "the last page");
        // Pages count from 0, so index 2 is the third and last: Continue is dead here just as
        // Previous is on page 0.
        Assert.False(help.Continue!.Interactable);
        player.Tap(HeadlessPlayer.Element(help, "Previous"));
        player.WaitUntil(() => help.CurrentPage == 1, "the page before");
        // Help is closed from the middle page, so completion is reported without the last page
        // being on screen.
        player.Tap(HeadlessPlayer.Element(help, "Close"));
        player.WaitUntil(
            () => ScreenFinder.Find<HelpDialogView>() is null,
            "the close button to close help"
        );
        Assert.Equal(1, completed);

        // Opened again it starts on the first page, and a tap beside the panel closes it.
        help = OpenHelp(player);
        Assert.Equal(0, help.CurrentPage);
        // The point lies 3% in from the left edge at half height, (30, 300) in a window of 1000 by
        // 600. It has to stay outside the panel, or the tap would not reach the background.
        player.Tap(
            new System.Numerics.Vector2(player.WindowWidth * 0.03f, player.WindowHeight * 0.5f)
        );
        player.WaitUntil(
            () => ScreenFinder.Find<HelpDialogView>() is null,
            "a tap beside help to close it"
        );
        Assert.Equal(2, completed);
    }

    /// <summary>
    /// The choice is checked in the tuning service after the tap, in the service again after the
    /// restart, and then in the reopened options.
    /// </summary>
    [Fact]
    public void The_fastest_graphics_level_is_picked_and_kept_after_a_restart()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var options = OpenOptions(player);
        // The highest level number is the fastest: with four levels it would be number 3, while
        // its button stands at position 0.
        var fastest = PerformanceSettingsOptions.LevelName(
            PerformanceTuningSettings.DefaultLevels.Count - 1
        );
        // The options run as the settings' slider does, fastest first.
        Assert.Equal(fastest, options.Buttons[0].Name);
        player.Tap(HeadlessPlayer.Element(options, fastest));
        var tuning = player.Game.Main.PerformanceTuningService;
        player.WaitUntil(
            () => tuning.GetPerformanceLevel() == PerformanceTuningSettings.DefaultLevels.Count - 1,
            "the fastest level"
        );
        // Picking a level by hand also turns automatic tuning off, and that has to outlast the
        // restart along with the level.
        Assert.False(tuning.IsAutomaticPerformanceTuningEnabled());
        player.Tap(HeadlessPlayer.Element(options, "Close"));
        player.WaitUntil(
            () => ScreenFinder.Find<PerformanceSettingsScreenView>() is null,
            "the options to close"
        );

        // Preferences outlive the process through the window's file store; here the game restarts in place.
        player.Game.Main.MessageHub.Publish(new RestartGameEvent());
        // IsPlayable alone cannot tell the second start from the first, so the wait is for the
        // count to reach 2.
        player.WaitUntil(() => player.Playable.TimesPlayable == 2, "the game to be playable again");
        player.Step(30);
        Assert.Equal(
            PerformanceTuningSettings.DefaultLevels.Count - 1,
            tuning.GetPerformanceLevel()
        );
        Assert.False(tuning.IsAutomaticPerformanceTuningEnabled());
        options = OpenOptions(player);
        Assert.True(options.Options!.IsInForce(fastest));
        player.Tap(HeadlessPlayer.Element(options, PerformanceSettingsOptions.Automatic));
        player.WaitUntil(() => tuning.IsAutomaticPerformanceTuningEnabled(), "automatic tuning");

        // The back key puts the options away with the settings, and the HUD answers again.
        player.Press(Key.Escape);
        player.WaitUntil(
            () =>
                ScreenFinder.Find<PerformanceSettingsScreenView>() is null
                && ScreenFinder.Find<SettingsView>() is null,
            "Escape to put the options away"
        );
        player.Step(30);
        player.Tap(player.Find("QuestsButton"));
        player.Find("QuestCard");
        player.ThrowIfErrors();
    }

    /// <summary>
    /// The view can be found before it has any pages, so finding it is not enough. Waiting for the
    /// panels and then for the first text keeps callers from reading or tapping an empty dialog.
    /// </summary>
    private static HelpDialogView OpenHelp(HeadlessPlayer player)
    {
        var settings = SocialSteps.OpenSettings(player);
        player.Tap(HeadlessPlayer.Element(settings, "Help"));
        var help = player.Await(() => ScreenFinder.Find<HelpDialogView>(), "the help pages");
        player.WaitUntil(() => help.DialogPanelCount > 0, "the pages to be handed over");
        // The first page shows once the dialog has come in.
        player.WaitUntil(
            () => !string.IsNullOrEmpty(help.DialogText!.Key),
            "the first page to show"
        );
        return help;
    }

    private static PerformanceSettingsScreenView OpenOptions(HeadlessPlayer player)
    {
        // Settings that are already open are returned as they are, so this works whether or not
        // they stayed up behind an earlier screen.
        var settings = SocialSteps.OpenSettings(player);
        player.Tap(HeadlessPlayer.Element(settings, "Performance"));
        var options = player.Await(
            () => ScreenFinder.Find<PerformanceSettingsScreenView>(),
            "the graphics options"
        );
        // Callers index Buttons right away, which would throw while the list is still empty.
        player.WaitUntil(() => options.Buttons.Count > 0, "the options to be laid out");
        return options;
    }
}
