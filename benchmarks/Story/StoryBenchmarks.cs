using System.Globalization;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.World;

namespace Brindor.Benchmarks.Story;

/// <summary>
/// A new account played through the whole story by the quest bot, headless on the game's clock, by pointer and keys
/// on screen alone. Reports the play time on the game's clock and in real time at which each level was reached, the quests
/// done and the moves made; then checks that the backend's replay of the account ends where the game did. With
/// <see cref="StorySaves.FolderVariable"/> set, it keeps there the saves of a new island, of an account at the
/// early level and of this run's end.
/// </summary>
[Suite("story")]
public static class StoryBenchmarks
{
    private const int DiaryLines = 60;

    private const string GoLine = ": Go on ";

    private const string WaitLine = ": wait ";

    public static void Report()
    {
        var keptIn = StorySaves.Folder;
        if (keptIn is not null)
            StorySaves.KeepEarlySaves(keptIn);
        using var player = HeadlessPlayer.StartNewcomer();
        // The last moves, and what the bot wanted, are printed when it cannot go on.
        var diary = new Queue<string>();
        var bot = new QuestBot(player)
        {
            Diary = line =>
            {
                // Where each Go led is the story's guidance, read in full.
                if (line.Contains(GoLine, StringComparison.Ordinal))
                    Console.WriteLine($"StoryBenchmarks.guidance: {line}");
                // So are the long waits: what the story leaves the player to wait for.
                if (line.Contains(WaitLine, StringComparison.Ordinal))
                    Console.WriteLine($"StoryBenchmarks.wait: {line}");
                diary.Enqueue(line);
                if (diary.Count > DiaryLines)
                    diary.Dequeue();
            },
        };
        BotRun run;
        try
        {
            run = bot.Play();
        }
        catch (BotStuckException stuck)
        {
            foreach (var line in diary)
                Console.WriteLine($"StoryBenchmarks.diary: {line}");
            Print(stuck.Run);
            Console.WriteLine($"StoryBenchmarks.stuck: {stuck.Message}");
            throw;
        }
        Print(run);
        if (keptIn is null)
            player.AssertTheBackendKeeps(new WorldWatch(player));
        else if (StorySaves.Keep(player, keptIn, StorySaves.AtLastQuest).SnapshotAfter == 0)
            throw new PlaythroughException(
                "The story's save holds no snapshot taken after a part of its log, which the saves kept must show"
            );
        player.ThrowIfErrors();
    }

    private static void Print(BotRun run)
    {
        foreach (var level in run.Levels)
        {
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"StoryBenchmarks.level_{level.Level}.game_hours: {level.PlayTime.TotalHours:F2}"
                )
            );
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"StoryBenchmarks.level_{level.Level}.real_seconds: {level.RealTime.TotalSeconds:F1}"
                )
            );
        }
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"StoryBenchmarks.quests_done: {run.QuestsDone} of {run.Quests}"
            )
        );
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"StoryBenchmarks.moves: {run.Moves}")
        );
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"StoryBenchmarks.end.game_hours: {run.PlayTime.TotalHours:F2}"
            )
        );
    }
}
