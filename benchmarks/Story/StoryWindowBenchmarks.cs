using System.Diagnostics;
using System.Globalization;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;

namespace Brindor.Benchmarks.Story;

/// <summary>
/// The quest bot in a real 1280x720 window on the real clock, its presses sent to the window by pointer:
/// <c>story-window new|DIR STOP [SHOTS]</c> plays from a new account, or from a save <see cref="StoryLevelsBenchmarks"/>
/// left in DIR, until level STOP. Prints the real minutes and game hours to each level and every wait of the bot over
/// two real minutes with what it waited on; with SHOTS, keeps a picture of the window at each level there.
/// </summary>
[Suite("story-window")]
public static class StoryWindowBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string New = "new";
    private static readonly TimeSpan LongWait = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan ShotEvery = TimeSpan.FromMinutes(5);

    public static void Report()
    {
        if (SuiteAttribute.Arguments is not [var from, var stop, .. var rest])
            throw new ArgumentException("usage: story-window new|DIR STOP [SHOTS]");
        var stopLevel = int.Parse(stop, CultureInfo.InvariantCulture);
        var shots = rest is [var folder] ? Path.GetFullPath(folder) : null;
        var save = from == New ? null : LevelSave.Read(from);
        using var player = save is null
            ? HeadlessPlayer.StartNewcomerInWindow(Width, Height)
            : HeadlessPlayer.StartOnInWindow(
                LevelSave.ClientOf(from),
                LevelSave.BackendOf(from),
                save.LeftAt,
                Width,
                Height
            );
        var real = Stopwatch.StartNew();
        var last = (At: TimeSpan.Zero, Line: "the start");
        var lastShot = TimeSpan.Zero;
        var bot = new QuestBot(player)
        {
            Diary = line =>
            {
                var now = real.Elapsed;
                if (now - last.At > LongWait)
                    Print(
                        $"long_wait: {(now - last.At).TotalMinutes:F1} real min after \"{last.Line}\""
                    );
                last = (now, line);
                if (now - lastShot > ShotEvery)
                {
                    lastShot = now;
                    Shoot(player, shots, $"at-{now.TotalMinutes:000}-min");
                }
                Console.WriteLine($"StoryWindow.diary: {now.TotalMinutes:F1} real min: {line}");
            },
        };
        BotRun run;
        try
        {
            run = bot.Play(stopLevel);
        }
        catch (BotStuckException stuck)
        {
            PrintLevels(stuck.Run, save);
            Print($"stuck: {stuck.Message}");
            Shoot(player, shots, "stuck");
            throw;
        }
        PrintLevels(run, save);
        Shoot(player, shots, $"level-{stopLevel}");
        player.ThrowIfErrors();
    }

    private static void PrintLevels(BotRun run, LevelSave? save)
    {
        var before = save?.GameHours ?? 0;
        foreach (var reached in run.Levels)
            Print(
                $"level_{reached.Level}: {reached.RealTime.TotalMinutes:F1} real min, {before + reached.PlayTime.TotalHours:F2} game hours"
            );
        Print($"quests_done: {run.QuestsDone} of {run.Quests} in {run.Moves} moves");
    }

    private static void Shoot(HeadlessPlayer player, string? folder, string name)
    {
        // Runs side by side share the folder the driver keeps its pictures in: each takes its own names there.
        if (
            folder is null
            || player.Screenshot($"story-window-{Environment.ProcessId}-{name}") is not { } shot
        )
            return;
        Directory.CreateDirectory(folder);
        File.Copy(shot.Path, Path.Combine(folder, name + ".png"), overwrite: true);
    }

    private static void Print(string line) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"StoryWindow.{line}"));
}
