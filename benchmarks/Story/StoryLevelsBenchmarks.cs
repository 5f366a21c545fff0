using System.Globalization;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;

namespace Brindor.Benchmarks.Story;

/// <summary>
/// The quest bot's story played headless on the game's clock from a new account, leaving a save at each level asked
/// for, from which <see cref="StoryWindowBenchmarks"/> takes the story up in a window:
/// <c>story-levels DIR 5,8,11,14</c>.
/// </summary>
[Suite("story-levels")]
public static class StoryLevelsBenchmarks
{
    public static void Report()
    {
        if (SuiteAttribute.Arguments is not [var root, var list])
            throw new ArgumentException("usage: story-levels DIR LEVEL,LEVEL,...");
        var levels = list.Split(',')
            .Select(level => int.Parse(level, CultureInfo.InvariantCulture))
            .Order()
            .ToList();
        // Each level from a new account: a bot that begins on a restarted game takes the screens it finds for
        // the HUD's own.
        foreach (var level in levels)
        {
            using var player = HeadlessPlayer.StartNewcomer();
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
            var start = player.GameNow ?? throw new PlaythroughException("The game has no clock");
            new QuestBot(player).Play(level);
            var hours = ((player.GameNow ?? start) - start).TotalHours;
            var folder = LevelSave.FolderOf(Path.GetFullPath(root), level);
            LevelSave.Keep(player, folder, level, hours);
            player.ThrowIfErrors();
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"StoryLevels.level_{level}: {folder} at {hours:F2} game hours"
                )
            );
        }
    }
}
