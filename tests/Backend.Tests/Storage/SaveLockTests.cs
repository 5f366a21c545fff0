using Brindor.Backend.Storage;
using Brindor.Backend.Tests.Hosting;

namespace Brindor.Backend.Tests.Storage;

/// <summary>Two backends started on one save: the second is refused for as long as the first one's process lives.</summary>
public sealed class SaveLockTests
{
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_second_backend_is_refused_while_the_first_runs_whatever_was_deleted_beside_the_save()
    {
        using var data = new TempFolder();
        using var first = await BackendProcess.StartAsync(data.Path);
        using var client = new BackendClient(first.BaseUrl);
        var masterToken = (await client.RegisterAsync())
            .GetProperty("masterLoginToken")
            .GetString()!;
        await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1), "k1"));
        // A cleaner takes whatever is no part of the save, as a crash or a copy leaves it.
        var save = BackendStore.SaveFiles(data.Path);
        foreach (var file in Directory.GetFiles(data.Path).Where(file => !save.Contains(file)))
            File.Delete(file);

        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            BackendProcess.StartAsync(data.Path)
        );
        Assert.Contains(
            "is already in use by another copy of the backend",
            refused.Message,
            StringComparison.Ordinal
        );
        // In this process too, as the game's own backend would be.
        var inProcess = Assert.Throws<BackendStorageException>(() => BackendStore.Open(data.Path));
        Assert.Equal(StorageFault.InUse, inProcess.Fault);

        // The first serves on alone; once its process is gone, however it ended, the save opens again.
        await Play.Acknowledged(await client.SendActionAsync(Play.Rename(2), "k2"));
        first.Kill();
        using var second = await BackendProcess.StartAsync(data.Path);
        using var again = new BackendClient(second.BaseUrl);
        await again.LoginAsync(masterToken);
        await Play.AssertNamed(again, 2);
        second.Signal("TERM");
        Assert.Equal(0, await second.ExitAsync(ExitWait));
    }
}
