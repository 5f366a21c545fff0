using System.Globalization;
using Brindor.Backend.Zone;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Xunit.Abstractions;

namespace Brindor.Playthrough.Reliability;

/// <summary>
/// The built game played by pointer while the game, or its backend alone, is killed with SIGKILL at random
/// moments; after each restart nothing the backend acknowledged is lost and nothing is applied twice. Every choice
/// comes from one seed, which KILL_SEED plays again.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class KillTests(ITestOutputHelper output)
{
    private const int Seed = 1;
    private const string SeedVariable = "KILL_SEED";
    private const int GameKills = 10;
    private const int BackendKills = 10;

    // Looks saved between two kills, and how long after the last save the kill comes: before, while or after its
    // upload is answered.
    private const int MostChangesBetweenKills = 4;
    private const int LatestKillMilliseconds = 400;

    // How long a killed backend stays down before it is started again.
    private const int LongestOutageMilliseconds = 1_500;

    // Looks at the window, a twentieth of a second each, that a retry may take: the game waits five seconds
    // before its first one.
    private const int RetryPatience = 600;

    // Looks at the window an upload may take to reach the save: a moment, unless the machine is busy.
    private const int SavePatience = 600;

    [SkippableFact]
    public void Killing_the_game_with_its_own_backend_loses_nothing_the_backend_committed()
    {
        var seed = ChosenSeed();
        var random = new Random(seed);
        var look = LookChanges.Scout();
        var folder = NewFolder();
        try
        {
            var save = new SaveFile(folder);
            var changed = 0;
            IReadOnlyList<(long Seq, AcknowledgedAction Action)> committed = [];
            StoredContainers? start = null;
            TaughtSave.Make(folder);
            for (var run = 0; ; run++)
            {
                var when = $"Seed {seed}, start {run}";
                using var player = WindowPlayer.Start(folder);
                player.WaitUntilInPlay($"kill-game-{run}");
                player.Patience = SavePatience;
                start ??= FirstSnapshot(save);
                committed = AssertKeptAndApplicable(save, committed, start, when);
                if (run == GameKills)
                {
                    player.Quit();
                    break;
                }
                look.Holds(ZoneReplay.Apply(start, committed.Select(row => row.Action.Json)));
                look.OpenProfile(player);
                var changes = random.Next(2, MostChangesBetweenKills + 1);
                for (var change = 0; change < changes; change++)
                {
                    var before = committed.Count;
                    look.ChangeOnce(player, random);
                    changed++;
                    // All but the last reach the save first; the kill comes near the last one's upload.
                    if (change < changes - 1)
                        player.WaitUntil(
                            () => save.ActionsAfter(0).Count > before,
                            $"{when}: the new look to reach the save"
                        );
                    committed = AssertKept(committed, save.ActionsAfter(0), when);
                }
                Thread.Sleep(random.Next(LatestKillMilliseconds));
                committed = AssertKept(committed, save.ActionsAfter(0), when);
                player.ThrowIfErrors();
                player.Kill();
                Assert.Equal("ok", save.Check());
                committed = AssertKept(committed, save.ActionsAfter(0), $"{when}, killed");
            }
            Assert.True(
                committed.Count > GameKills,
                $"Seed {seed}: only {committed.Count} actions were played"
            );
            output.WriteLine(
                $"Seed {seed}: {GameKills} kills of the game, {changed} looks saved, "
                    + $"{committed.Count} actions committed"
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void Killing_the_backend_alone_loses_no_acknowledged_action_and_applies_each_retry_once()
    {
        var seed = ChosenSeed();
        var random = new Random(seed);
        var look = LookChanges.Scout();
        var folder = NewFolder();
        var backendData = Path.Combine(folder, "backend");
        var gameData = Path.Combine(folder, "game");
        TaughtSave.Make(gameData, backendData);
        // The actions that made the save are logged before the recorder sees any.
        var taught = new SaveFile(backendData).ActionsAfter(0) is [.., var last] ? last.Seq : 0;
        // Restarts come back on the port the first start took, where the recorder forwards to.
        var backend = StandaloneBackend.StartOnFreePort(backendData);
        var port = backend.Port;
        try
        {
            using var wire = new WireRecorder(
                new Uri($"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}")
            );
            StoredContainers start;
            using (var player = WindowPlayer.Start(gameData, wire.Address))
            {
                player.WaitUntilInPlay("kill-backend");
                player.Patience = SavePatience;
                start = wire.Loaded[0];
                look.Holds(start);
                look.OpenProfile(player);
                var answersLost = 0;
                for (var kill = 1; kill <= BackendKills; kill++)
                {
                    var when = $"Seed {seed}, backend kill {kill}";
                    var changes = random.Next(1, MostChangesBetweenKills + 1);
                    // Half the kills come in the one moment chance rarely hits: the action committed and answered,
                    // the answer not yet with the game.
                    var answerLost = random.Next(2) == 0;
                    for (var change = 0; change < changes; change++)
                    {
                        if (answerLost && change == changes - 1)
                            wire.KillOnNextAnswer(backend.Kill);
                        look.ChangeOnce(player, random);
                    }
                    if (answerLost)
                    {
                        var lostBefore = answersLost++;
                        player.WaitUntil(
                            () => wire.AnswersLost > lostBefore,
                            $"{when}: the backend to answer the last look, and be killed"
                        );
                    }
                    else
                        Thread.Sleep(random.Next(LatestKillMilliseconds));
                    backend.Dispose();
                    // The player plays on while the backend is gone; the game keeps what it uploads for later.
                    if (random.Next(2) == 0)
                        look.ChangeOnce(player, random);
                    Thread.Sleep(random.Next(LongestOutageMilliseconds));
                    backend = StandaloneBackend.Start(backendData, port);
                    player.Patience = RetryPatience;
                    Assert.Empty(wire.Faults);
                    player.WaitUntil(
                        () => wire.Unacknowledged.Count == 0,
                        $"{when}: the game's retries to be acknowledged"
                    );
                    AssertExactly(start, wire.Pause(new SaveFile(backendData), taught), when);
                    Assert.Empty(wire.Refusals);
                    Assert.Empty(wire.Faults);
                    player.ThrowIfErrors();
                }
                look.ChangeOnce(player, random);
                Thread.Sleep(random.Next(LatestKillMilliseconds));
                player.Kill();
            }
            // The game loads exactly what the backend acknowledged, its last upload included if it was answered.
            using (var player = WindowPlayer.Start(gameData, wire.Address))
            {
                player.WaitUntilInPlay("kill-backend-reload");
                var standstill = wire.Pause(new SaveFile(backendData), taught);
                var when = $"Seed {seed}, the game's restart";
                AssertExactly(start, standstill, when);
                ZoneReplay.AssertSame(
                    standstill.State,
                    wire.Loaded[^1],
                    $"{when}: what the game loaded"
                );
                Assert.True(
                    standstill.Acknowledged.Count > BackendKills,
                    $"Seed {seed}: only {standstill.Acknowledged.Count} actions were played"
                );
                player.Quit();
            }
            Assert.Empty(wire.Refusals);
            Assert.Empty(wire.Faults);
            output.WriteLine(
                $"Seed {seed}: {BackendKills} kills of the backend and one of the game, "
                    + $"{wire.Acknowledged.Count} actions acknowledged, {wire.AnswersLost} answers lost to a kill, "
                    + $"{wire.Cut} other calls cut off by one, {wire.Retried} actions sent again"
            );
        }
        finally
        {
            backend.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    // The backend's state is the replay of exactly the acknowledged actions, and its log holds each of them once.
    private static void AssertExactly(StoredContainers start, Standstill standstill, string when)
    {
        ZoneReplay.AssertSame(
            ZoneReplay.Apply(start, standstill.Acknowledged.Select(action => action.Json)),
            standstill.State,
            when
        );
        var acknowledged = standstill.Acknowledged.Select(action => action.Key).ToList();
        Assert.True(
            acknowledged.SequenceEqual(standstill.LoggedKeys),
            $"{when}: the log holds {string.Join(", ", standstill.LoggedKeys)} where the backend acknowledged "
                + string.Join(", ", acknowledged)
        );
    }

    // Every action committed before is still in the log, unchanged and in its place; no key is there twice.
    private static IReadOnlyList<(long Seq, AcknowledgedAction Action)> AssertKept(
        IReadOnlyList<(long Seq, AcknowledgedAction Action)> before,
        IReadOnlyList<(long Seq, AcknowledgedAction Action)> now,
        string when
    )
    {
        Assert.True(
            now.Count >= before.Count && before.SequenceEqual(now.Take(before.Count)),
            $"{when}: the log lost or changed committed actions: it held {before.Count}, now {now.Count}"
        );
        var twice = now.GroupBy(row => row.Action.Key).FirstOrDefault(group => group.Count() > 1);
        Assert.True(twice is null, $"{when}: the action {twice?.Key} was applied twice");
        return now;
    }

    // After a restart the log is as it was, and the state the backend builds from it replays on the rules.
    private static IReadOnlyList<(long Seq, AcknowledgedAction Action)> AssertKeptAndApplicable(
        SaveFile save,
        IReadOnlyList<(long Seq, AcknowledgedAction Action)> committed,
        StoredContainers start,
        string when
    )
    {
        var log = AssertKept(committed, save.ActionsAfter(0), when);
        ZoneReplay.Apply(start, log.Select(row => row.Action.Json));
        return log;
    }

    // The new player as the backend made it: no snapshot has been taken since.
    private static StoredContainers FirstSnapshot(SaveFile save)
    {
        var (state, seq) = save.Snapshot();
        Assert.Equal(0, seq);
        return state;
    }

    // Written first, so that a failure of any kind shows the seed that plays it again.
    private int ChosenSeed()
    {
        var seed = int.TryParse(
            Environment.GetEnvironmentVariable(SeedVariable),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var chosen
        )
            ? chosen
            : Seed;
        output.WriteLine($"Seed {seed}: {SeedVariable}={seed} plays this run again.");
        return seed;
    }

    private static string NewFolder() =>
        Path.Combine(Path.GetTempPath(), "brindor-kill-" + Guid.NewGuid().ToString("N"));
}
