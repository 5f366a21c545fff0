/*
 * Plays the story in two stages: a headless bot plays up to a level and its save is kept in a
 * temporary folder, then a second player opens that save in a window and a new bot carries on.
 * Success is measured by a progress number taken before and after the second bot's run.
 */
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Window;

/// <summary>The story bot taken up in a real window from a save it left at a level, on the real clock.</summary>
[Collection(ProcessStatics.Name)]
public sealed class StoryWindowTests
{
    private const int SavedLevel = 2;
    private const int Width = 1280;
    private const int Height = 720;

    [SkippableFact]
    public void From_a_save_left_at_a_level_the_bot_moves_a_goal_on_by_pointer_in_the_window()
    {
        var root = Path.Combine(
            Path.GetTempPath(),
            "brindor-story-" + Guid.NewGuid().ToString("N")
        );
        try
        {
            var folder = LevelSave.FolderOf(root, SavedLevel);
            // The block ends the headless player before the windowed one starts on the kept save.
            using (var headless = HeadlessPlayer.StartNewcomer())
            {
                new QuestBot(headless).Play(SavedLevel);
                LevelSave.Keep(headless, folder, SavedLevel, gameHours: 0);
            }
            var save = LevelSave.Read(folder);
            using var player = HeadlessPlayer.StartOnInWindow(
                LevelSave.ClientOf(folder),
                LevelSave.BackendOf(folder),
                save.LeftAt,
                Width,
                Height
            );
            var zone = new ZoneView(player);
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
            // Taken only once the game is playable, as the baseline for the bot's run. With three
            // quests handed in and open goals at 2 and 0, it would be 5.
            var before = Progress(zone);

            // No level is given this time; the condition compares fresh progress with the
            // baseline, so a single step forward is enough to meet it.
            var run = new QuestBot(player).Play(null, () => Progress(zone) > before);

            player.Screenshot("story-window-goal");
            Assert.True(Progress(zone) > before, $"No goal moved on: {run.Report()}");
            // Guards against a pass on a save that opened as a fresh, lower-level game.
            Assert.True(zone.Zone.LevelXp.Level >= SavedLevel, "The save opened below its level");
            player.ThrowIfErrors();
        }
        finally
        {
            // Runs after a failure too, and the folder may not exist if the test failed before
            // saving anything.
            if (Directory.Exists(root))
                Directory.Delete(root, recursive: true);
        }
    }

    // Quests handed in and the steps of the open goals.
    private static int Progress(ZoneView zone) =>
        zone.Zone.QuestsInfo.GetCompletedQuests().Count
        + Goal.Open(zone.Zone).Sum(goal => zone.Zone.QuestsInfo.GetCurrentGoalValue(goal.Id));
}
