/*
 * Checks what the backend does with a save that was damaged while no backend had it open.
 * KillWithLog leaves committed actions in the write-ahead log; tests then overwrite bytes of the
 * save or the log, or edit rows through SQL, and start a host on the same folder. Damage to the
 * files must make the start throw, damage inside rows must show once the account is used, and a
 * torn last write must be passed over. Snapshot and Rows are taken before and after to show that
 * damaged data is kept as found. One further test checks file modes.
 */
using System.Net;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.ZoneSimulation.Containers;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Tests.Hosting;

/// <summary>Saves left with their log by a killed backend, then damaged or torn as a disk or a power cut would.</summary>
public sealed class DamagedSaveTests
{
    private const int Actions = 12;
    private const int PageSize = 4096;
    private const int LogHeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    /// <summary>
    /// The log is a 32-byte header followed by frames, each a 24-byte header and one page, 24 +
    /// 4096 = 4120 bytes. Frame n, counted from zero, therefore starts at 32 + n * 4120, provided
    /// the save uses pages of 4096 bytes.
    /// </summary>
    private const int FrameBytes = FrameHeaderBytes + PageSize;

    [Fact]
    public async Task A_damaged_save_with_a_log_beside_it_is_refused_and_neither_file_is_written()
    {
        using var data = new TempFolder();
        // Most of the save lies in the file, checkpointed by a clean close; the last actions only in the log.
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            await client.RegisterAsync();
            for (var i = 0; i < 20; i++)
                await Play.Acknowledged(await client.SendActionAsync(Play.Rename(i), null));
        }
        // Registers a second account in the same save; the kill skips the checkpoint of a clean
        // close, so its actions stay in the log.
        await KillWithLog(data.Path);
        var save = Path.Combine(data.Path, BackendStore.FileName);
        var bytes = await File.ReadAllBytesAsync(save);
        // Overwrites everything from the middle to the end and leaves the first half, with the
        // database header, intact.
        new Random(5).NextBytes(bytes.AsSpan(bytes.Length / 2));
        await File.WriteAllBytesAsync(save, bytes);
        // Taken after the damage and before the start, so that a difference can come only from the
        // refused start.
        var before = await Snapshot(data.Path);

        var error = await Assert.ThrowsAsync<BackendStorageException>(() =>
            BackendHost.StartAsync(new BackendOptions(data.Path, 0))
        );

        Assert.Equal(before, await Snapshot(data.Path));
        Assert.Equal(StorageFault.Damaged, error.Fault);
        Assert.Contains(save + "-wal", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The flag says whether the start must be refused. The text also picks the branch in the
    /// test's switch, where an unknown one falls to the default, so a new row needs a case of its
    /// own.
    /// </summary>
    public static TheoryData<string, bool> LogFaults() =>
        new()
        {
            // Bytes of an acknowledged commit early in the log: the commits behind it would be skipped.
            { "random bytes inside an early frame", true },
            { "random bytes over the log's header", true },
            // A write the crash cut short was never acknowledged; dropping it loses nothing.
            { "half a frame after the last commit", false },
            { "a whole uncommitted frame after the last commit", false },
        };

    [Theory]
    [MemberData(nameof(LogFaults))]
    public async Task A_damaged_log_is_refused_with_both_files_kept_and_a_torn_last_write_is_not(
        string fault,
        bool refused
    )
    {
        using var data = new TempFolder();
        var masterToken = await KillWithLog(data.Path);
        var log = Path.Combine(data.Path, BackendStore.FileName + "-wal");
        var bytes = (await File.ReadAllBytesAsync(log)).ToList();
        // Whole frames only, as the division drops a remainder: 57712 bytes less 32 make 14 frames
        // of 4120.
        var frames = (bytes.Count - LogHeaderBytes) / FrameBytes;
        // More frames than actions means that the log was not emptied on the way, so commits do
        // follow the early frame damaged below.
        Assert.True(frames > Actions, $"the log holds {frames} frames only");
        var random = new Random(11);
        // GetRange copies, so changing this frame later leaves the real one in the log untouched.
        var lastFrame = bytes.GetRange(LogHeaderBytes + (frames - 1) * FrameBytes, FrameBytes);
        switch (fault)
        {
            case "random bytes inside an early frame":
                // Starts at 32 + 4120 + 24 + 1000 = 5176, inside the page of the second frame.
                // That frame's checksum then fails, and SQLite by itself would end its recovery
                // there.
                Scramble(bytes, LogHeaderBytes + FrameBytes + FrameHeaderBytes + 1000, 64, random);
                break;
            case "random bytes over the log's header":
                // Without a valid header SQLite by itself would take the log as empty and drop all
                // its commits in silence.
                Scramble(bytes, 0, LogHeaderBytes, random);
                break;
            case "half a frame after the last commit":
                // Adds 2060 bytes, too few for a frame, behind commits that are all still whole.
                bytes.AddRange(lastFrame.GetRange(0, FrameBytes / 2));
                break;
            default:
                // Not a commit, and its checksum does not run on from the last frame's.
                lastFrame[4] = lastFrame[5] = lastFrame[6] = lastFrame[7] = 0;
                // Bytes 4 to 7 of a frame's header hold the database size in pages for a commit
                // and zero for any other frame.
                bytes.AddRange(lastFrame);
                break;
        }
        await File.WriteAllBytesAsync(log, [.. bytes]);
        var before = await Snapshot(data.Path);

        if (refused)
        {
            var error = await Assert.ThrowsAsync<BackendStorageException>(() =>
                BackendHost.StartAsync(new BackendOptions(data.Path, 0))
            );
            Assert.Equal(StorageFault.Damaged, error.Fault);
            Assert.Contains(log, error.Message, StringComparison.Ordinal);
            Assert.Equal(before, await Snapshot(data.Path));
            return;
        }
        await using var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0));
        using var client = new BackendClient(host.BaseUrl);
        await client.LoginAsync(masterToken);
        // The name of action 12 must have survived, so passing over the torn end cost no
        // acknowledged commit.
        await Play.AssertNamed(client, Actions);
    }

    /// <summary>
    /// The test compares only with the first text and takes any other as the second kind of damage,
    /// so a further row needs a branch there.
    /// </summary>
    public static TheoryData<string> RowDamage() =>
        ["garbage in the player's data", "a logged action this build no longer knows"];

    [Theory]
    [MemberData(nameof(RowDamage))]
    public async Task Damage_in_the_rows_of_a_save_is_told_as_a_damaged_save_that_is_kept_with_its_log(
        string damage
    )
    {
        using var data = new TempFolder();
        var save = Path.Combine(data.Path, BackendStore.FileName);
        var log = save + "-wal";
        string masterToken;
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            masterToken = (await client.RegisterAsync())
                .GetProperty("masterLoginToken")
                .GetString()!;
            for (var i = 1; i <= 3; i++)
                await Play.Acknowledged(await client.SendActionAsync(Play.Rename(i), "k" + i));
        }
        // The host is closed before this edit, so the change meets no open backend and the next
        // start reads it from disk.
        using (var edit = new SqliteConnection($"Data Source={save};Pooling=False"))
        {
            edit.Open();
            using var change = edit.CreateCommand();
            change.CommandText =
                damage == "garbage in the player's data"
                    ? $"UPDATE containers SET json = '{{\"level\": [' WHERE container_id = '{GameStateContainerIds.CharacterData}'"
                    : "UPDATE actions SET action_json = '{\"$type\": \"ZoneFeedTheDragonAction\"}' WHERE idempotency_key = 'k3'";
            // One account has one such container and one action with key k3; a miss would leave
            // the save whole and the test without its damage.
            Assert.Equal(1, change.ExecuteNonQuery());
        }
        // Holds the damage itself, so the comparison at the end also fails if the rows were
        // repaired.
        var damaged = await Rows(save);

        // Start and login succeed here, unlike with damaged files: the fault shows only when the
        // account's state is needed.
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            await client.LoginAsync(masterToken);
            using var start = await client.SendAsync(HttpMethod.Get, "/game/getInitialData", null);
            // A key not used before, so this is a new action and not a retry that could be
            // answered from what is stored.
            using var action = await client.SendActionAsync(Play.Rename(4), "k4");

            Assert.Equal(
                (HttpStatusCode.ServiceUnavailable, HttpStatusCode.ServiceUnavailable),
                (start.StatusCode, action.StatusCode)
            );
            var told = Assert.IsType<BackendStorageException>(host.SaveDamage);
            Assert.Equal(StorageFault.Damaged, told.Fault);
            Assert.Contains($"The save {save} is damaged", told.Message, StringComparison.Ordinal);
            Assert.Contains($"its log {log}", told.Message, StringComparison.Ordinal);
            // The player's client gets the very text that the host recorded.
            Assert.Equal(told.Message, await start.Content.ReadAsStringAsync());
        }

        // Closed without moving the log into the save: both stay as they were found.
        Assert.True(new FileInfo(log).Length > 0, "the log is gone");
        // Equal rows show that the refused action k4 was not logged and that no container was
        // rewritten.
        Assert.Equal(damaged, await Rows(save));
    }

    [SkippableFact]
    public async Task The_save_its_log_and_its_folder_are_private_to_the_user()
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("Windows keeps no file modes.");
        using var data = new TempFolder();
        var folder = Path.Combine(data.Path, "made");
        var existing = Path.Combine(data.Path, "existing");
        Directory.CreateDirectory(existing);
        // Mode 755 lets others read the folder at first, so the test shows that an existing folder
        // is tightened too; the other path does not exist until the host makes it.
        File.SetUnixFileMode(existing, (UnixFileMode)0b111_101_101);

        foreach (var path in (string[])[folder, existing])
        {
            await using var host = await BackendHost.StartAsync(new BackendOptions(path, 0));
            using var client = new BackendClient(host.BaseUrl);
            await client.RegisterAsync();

            Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(path));
            // Listed while the host still runs, when the log and the other side files are there to
            // be checked.
            var files = Directory.GetFiles(path);
            Assert.Contains(Path.Combine(path, BackendStore.FileName + "-wal"), files);
            // The path stands on both sides of the comparison only so that a failure names the
            // file.
            foreach (var file in files)
                Assert.Equal(
                    (file, PrivateFiles.OwnerFileMode),
                    (file, File.GetUnixFileMode(file))
                );
        }
    }

    /// <summary>Plays a new account's actions on a backend process and kills it, so the log keeps them.</summary>
    private static async Task<string> KillWithLog(string dataFolder)
    {
        // Needs a process of its own, because a host inside the test's process could not be killed
        // without ending the test.
        using var backend = await BackendProcess.StartAsync(dataFolder);
        using var client = new BackendClient(backend.BaseUrl);
        var masterToken = (await client.RegisterAsync())
            .GetProperty("masterLoginToken")
            .GetString()!;
        for (var i = 1; i <= Actions; i++)
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(i), "k" + i));
        backend.Kill();
        Assert.True(
            new FileInfo(Path.Combine(dataFolder, BackendStore.FileName + "-wal")).Length > 0
        );
        return masterToken;
    }

    // The player's rows, as text, read without writing anything.
    private static async Task<string> Rows(string save)
    {
        using var read = new SqliteConnection($"Data Source={save};Mode=ReadOnly;Pooling=False");
        read.Open();
        using var rows = read.CreateCommand();
        // Gives two rows, the containers and then the actions. group_concat yields null for an
        // empty table, on which GetString throws, so both tables must hold something.
        rows.CommandText =
            "SELECT group_concat(json, '|') FROM containers UNION ALL SELECT group_concat(action_json, '|') FROM actions";
        var text = new List<string>();
        await using var reader = await rows.ExecuteReaderAsync();
        while (await reader.ReadAsync())
            text.Add(reader.GetString(0));
        return string.Join('\n', text);
    }

    /// <summary>
    /// Changes the list in place; the whole range must lie inside it, or the indexer throws.
    /// </summary>
    private static void Scramble(List<byte> bytes, int at, int count, Random random)
    {
        for (var i = at; i < at + count; i++)
            bytes[i] = (byte)random.Next(256);
    }

    // Every file of the save by name, with its bytes, so that any change shows in the comparison.
    private static async Task<Dictionary<string, string>> Snapshot(string folder)
    {
        // Keyed by name without the folder; a file that was added or removed makes the
        // dictionaries differ just as changed bytes do.
        var files = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(folder))
        {
            // The lock and the log's index are no part of the save; a reader may rebuild the index.
            if (
                !file.EndsWith(".lock", StringComparison.Ordinal)
                && !file.EndsWith("-shm", StringComparison.Ordinal)
            )
                files[Path.GetFileName(file)] = Convert.ToHexString(
                    await File.ReadAllBytesAsync(file)
                );
        }
        return files;
    }
}
