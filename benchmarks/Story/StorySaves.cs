using System.IO.Compression;
using System.Text.Json;
using Brindor.Backend.Storage;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Reliability;
using Brindor.Playthrough.World;

namespace Brindor.Benchmarks.Story;

/// <summary>
/// Keeps saves the bot played, each as the backend left it and with the state the game held as played, so that
/// the tests of later builds can check that these still open and replay to the same state.
/// </summary>
internal static class StorySaves
{
    /// <summary>The variable that names the folder the saves are kept in; without it none are kept.</summary>
    public const string FolderVariable = "STORY_SAVES";

    // The level the tests' bot plays to, with the first trip, battle, chest, collection and trade.
    public const int EarlyLevel = 7;

    public const string NewIsland = "new-island";
    public const string AtEarlyLevel = "level-7";
    public const string AtLastQuest = "last-quest";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
    };

    public static string? Folder =>
        Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } folder
            ? Path.GetFullPath(folder)
            : null;

    /// <summary>Keeps the save of a new island whose tutorial was just followed, and one at the early level.</summary>
    public static void KeepEarlySaves(string folder)
    {
        using (var arrived = HeadlessPlayer.StartNewcomer())
        {
            arrived.WaitUntil(() => arrived.Playable.IsPlayable, "the game to become playable");
            Guide.FollowToTheEnd(arrived);
            Keep(arrived, folder, NewIsland);
        }
        using var early = HeadlessPlayer.StartNewcomer();
        new QuestBot(early).Play(EarlyLevel);
        Keep(early, folder, AtEarlyLevel);
    }

    /// <summary>
    /// Closes the game, copies the save while no backend holds it, beside the state as played and the account's
    /// login, then plays on from what the backend replays, which must be that state.
    /// </summary>
    /// <returns>The action the save's snapshot follows, and how many of its logged actions come after it.</returns>
    public static (long SnapshotAfter, long LaterActions) Keep(
        HeadlessPlayer player,
        string folder,
        string name
    )
    {
        var zone = new ZoneView(player).Zone;
        var login =
            player.Game.Main.PortalServiceWrapper.CurrentSessionInfo?.MasterLoginToken
            ?? throw new PlaythroughException("The game holds no login to keep");
        var level = zone.LevelXp.Level;
        var questsDone = zone.QuestsInfo.GetCompletedQuests().Count;
        (long SnapshotAfter, long LaterActions) log = default;
        player.AssertTheBackendKeeps(
            new WorldWatch(player),
            played =>
            {
                Directory.CreateDirectory(folder);
                var save = Path.Combine(player.BackendFolder, BackendStore.FileName);
                // A backend that closed cleanly folded its log into the save.
                if (new FileInfo(save + WriteAheadLog.Suffix) is { Exists: true, Length: > 0 })
                    throw new PlaythroughException($"The backend left a log beside {save}");
                Compress(save, Path.Combine(folder, name + ".db.gz"));
                using var kept = new MemoryStream(
                    JsonSerializer.SerializeToUtf8Bytes(
                        new KeptSave(login, level, questsDone, played),
                        Json
                    )
                );
                Compress(kept, Path.Combine(folder, name + ".json.gz"));
                Console.WriteLine($"StoryBenchmarks.kept.{name}.level: {level}");
                Console.WriteLine($"StoryBenchmarks.kept.{name}.quests_done: {questsDone}");
                var file = new SaveFile(player.BackendFolder);
                var (_, snapshotAfter) = file.Snapshot();
                log = (snapshotAfter, file.ActionsAfter(snapshotAfter).Count);
                Console.WriteLine(
                    $"StoryBenchmarks.kept.{name}.snapshot_after: {log.SnapshotAfter}"
                );
                Console.WriteLine($"StoryBenchmarks.kept.{name}.later_actions: {log.LaterActions}");
            }
        );
        return log;
    }

    private static void Compress(string path, string target)
    {
        using var source = File.OpenRead(path);
        Compress(source, target);
    }

    private static void Compress(Stream source, string target)
    {
        using var file = File.Create(target);
        using var zip = new GZipStream(file, CompressionLevel.SmallestSize);
        source.CopyTo(zip);
    }

    /// <summary>What is kept beside a save: its account's login, how far it was played, and its containers as played.</summary>
    private sealed record KeptSave(
        string MasterLoginToken,
        int Level,
        int QuestsDone,
        IReadOnlyList<string> Played
    );
}
