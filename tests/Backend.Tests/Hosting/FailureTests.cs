/*
 * Puts the backend before storage it cannot use: a disk that fills up, a folder path that runs
 * through a file, a folder without write access, and saves that are cut short or belong to another
 * program. The tests expect a refusal with a telling message, then compare the bytes on disk or
 * start a fresh backend on the same folder to see that nothing was lost. Damage names the spoilt
 * saves, ForeignDatabase builds three of the five, and Folder takes the picture that is compared
 * before and after a refused start.
 */
using System.Net;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Protocol;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Tests.Hosting;

public sealed class FailureTests
{
    private const int FullDiskBlocks = 400;
    /// <summary>
    /// Upper bound for the upload loop, so that a disk limit which never takes hold fails the test
    /// instead of letting it run on.
    /// </summary>
    private const int MaxUploads = 500;

    [Fact]
    public async Task A_full_disk_refuses_the_action_it_cannot_keep_and_loses_none_it_acknowledged()
    {
        using var data = new TempFolder();
        string masterToken;
        var acknowledged = 0;
        // The limit goes to a backend in a process of its own. The block must end before the
        // folder is opened again below, since a second backend on a save in use is refused.
        using (var backend = await BackendProcess.StartAsync(data.Path, FullDiskBlocks))
        {
            using var client = new BackendClient(backend.BaseUrl);
            masterToken = (await client.RegisterAsync())
                .GetProperty("masterLoginToken")
                .GetString()!;
            HttpResponseMessage answer;
            // Each upload is numbered one past the acknowledged count, so on leaving the loop that
            // number is the refused one: after 37 acknowledged uploads, up-38 is refused and
            // answer still holds its response.
            while (
                (
                    answer = await client.SendActionAsync(
                        Play.Rename(acknowledged + 1),
                        "up-" + (acknowledged + 1)
                    )
                ).IsSuccessStatusCode
            )
            {
                await Play.Acknowledged(answer);
                acknowledged++;
                Assert.True(acknowledged < MaxUploads, "the save never filled the disk");
            }
            Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
            Assert.Contains(
                "could not be written",
                await answer.Content.ReadAsStringAsync(),
                StringComparison.Ordinal
            );
            // Refused again, not half kept, while the disk stays full.
            using var again = await client.SendActionAsync(
                Play.Rename(acknowledged + 1),
                "up-" + (acknowledged + 1)
            );
            Assert.Equal(HttpStatusCode.ServiceUnavailable, again.StatusCode);
        }

        Assert.True(acknowledged > 0);
        await using var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0));
        using var restarted = new BackendClient(host.BaseUrl);
        await restarted.LoginAsync(masterToken);
        // The name must be that of the last acknowledged rename, 37 in the example above: a lower
        // number would mean a lost action, 38 a refused one that was kept after all. The upload
        // after it sends up-38 once more, so the refusals must not have used that key up.
        await Play.AssertNamed(restarted, acknowledged);
        await Play.Acknowledged(
            await restarted.SendActionAsync(
                Play.Rename(acknowledged + 1),
                "up-" + (acknowledged + 1)
            )
        );
    }

    [Fact]
    public async Task A_data_folder_that_is_a_file_is_refused_with_a_clear_error()
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "taken");
        await File.WriteAllTextAsync(file, "a file, not a folder");

        // The save folder is asked for beneath a plain file, where no directory can be created, so
        // the start has to fail.
        var error = await Assert.ThrowsAsync<BackendStorageException>(() =>
            BackendHost.StartAsync(new BackendOptions(Path.Combine(file, "save"), 0))
        );

        Assert.Contains("cannot be opened", error.Message, StringComparison.Ordinal);
        Assert.Equal("a file, not a folder", await File.ReadAllTextAsync(file));
    }

    /// <summary>
    /// Skippable because ReadOnlyFolder.Make throws a skip where it cannot lock the folder; a plain
    /// Fact would report that as a failure.
    /// </summary>
    [SkippableFact]
    public async Task A_folder_that_cannot_be_written_keeps_its_save_and_serves_it_once_writable_again()
    {
        using var data = new TempFolder();
        string masterToken;
        RespGetInitialData before;
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            masterToken = (await client.RegisterAsync())
                .GetProperty("masterLoginToken")
                .GetString()!;
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1), "1"));
            before = await client.InitialDataAsync();
        }
        // Read after the host is disposed, because closing the save folds its write-ahead log into
        // this file and so still changes it.
        var save = await File.ReadAllBytesAsync(Path.Combine(data.Path, BackendStore.FileName));

        // Covers just the refused start: leaving the block makes the folder writable again, which
        // the start further down needs.
        using (ReadOnlyFolder.Make(data.Path))
        {
            var error = await Assert.ThrowsAsync<BackendStorageException>(() =>
                BackendHost.StartAsync(new BackendOptions(data.Path, 0))
            );
            Assert.Contains(data.Path, error.Message, StringComparison.Ordinal);
        }

        Assert.Equal(
            save,
            await File.ReadAllBytesAsync(Path.Combine(data.Path, BackendStore.FileName))
        );
        await using var again = await BackendHost.StartAsync(new BackendOptions(data.Path, 0));
        using var player = new BackendClient(again.BaseUrl);
        await player.LoginAsync(masterToken);
        Assert.Equal(before.ContainerIdToJson, (await player.InitialDataAsync()).ContainerIdToJson);
    }

    /// <summary>
    /// The names also select the case: the test compares two of them and passes the rest to
    /// ForeignDatabase, which matches by text. A name changed here must be changed there too, or it
    /// falls into another branch.
    /// </summary>
    public static TheoryData<string> Damage() =>
        [
            "cut short",
            "another program's database",
            "another program's database of our format's number",
            "another program's database with its log",
            // A single byte, which the database reads as an empty database.
            "a byte of another program's",
        ];

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_damaged_or_foreign_save_is_refused_and_the_folder_left_byte_for_byte(
        string damage
    )
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, BackendStore.FileName);
        if (damage == "cut short")
        {
            await using (
                var host = await BackendHost.StartAsync(
                    new BackendOptions(data.Path, 0) { SnapshotInterval = 1 }
                )
            )
            {
                // Five accounts fill the save with the backend's own data, so that half of it, say
                // 20,480 of 40,960 bytes, still begins like a real save but lacks its later pages.
                using var client = new BackendClient(host.BaseUrl);
                for (var i = 0; i < 5; i++)
                {
                    await client.RegisterAsync();
                }
            }
            var whole = await File.ReadAllBytesAsync(path);
            await File.WriteAllBytesAsync(path, whole[..(whole.Length / 2)]);
        }
        else if (damage == "a byte of another program's")
        {
            await File.WriteAllTextAsync(path, "\n");
        }
        else
        {
            ForeignDatabase(data.Path, damage);
        }
        // Mode 644, set before the picture is taken, so that a refused start which changed the
        // mode would show in the comparison.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
        var before = Folder(data.Path);

        var error = await Assert.ThrowsAsync<BackendStorageException>(() =>
            BackendHost.StartAsync(new BackendOptions(data.Path, 0))
        );

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains("left untouched", error.Message, StringComparison.Ordinal);
        Assert.Equal(before, Folder(data.Path));
    }

    // Another program's notes under the save's name; with its log, as that program leaves it when killed.
    private static void ForeignDatabase(string folder, string kind)
    {
        var path = Path.Combine(folder, BackendStore.FileName);
        // Closing the last connection folds the log in and deletes it, so a log must be copied
        // while its database is open. That kind is therefore built in a subfolder, which Folder
        // does not see because GetFiles stays on the top level, and the copies go where the save
        // belongs.
        var made = kind.EndsWith("its log", StringComparison.Ordinal)
            ? Path.Combine(folder, "elsewhere")
            : folder;
        Directory.CreateDirectory(made);
        var file = Path.Combine(made, BackendStore.FileName);
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // still hold it open when the backend starts.
        using var other = new SqliteConnection($"Data Source={file};Pooling=False");
        other.Open();
        using var create = other.CreateCommand();
        // The notes table is added to every kind. Version 3 lets the format number match while the
        // tables do not, and the last branch turns automatic checkpoints off so that the table
        // stays in the log.
        create.CommandText =
            kind switch
            {
                "another program's database" => "",
                "another program's database of our format's number" => "PRAGMA user_version = 3;",
                _ => "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0;",
            } + "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('mine');";
        create.ExecuteNonQuery();
        // Built in place, so there is nothing to copy, and returning closes the file before the
        // caller takes its picture.
        if (made == folder)
            return;
        File.Copy(file, path);
        File.Copy(file + "-wal", path + "-wal");
    }

    // Every file but the lock, with its mode and bytes, so that any change or new file shows.
    private static Dictionary<string, string> Folder(string folder) =>
        Directory
            .GetFiles(folder)
            .Where(file => !file.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(
                file => Path.GetFileName(file),
                file =>
                    (OperatingSystem.IsWindows() ? "" : File.GetUnixFileMode(file) + " ")
                    + Convert.ToHexString(File.ReadAllBytes(file))
            );
}
