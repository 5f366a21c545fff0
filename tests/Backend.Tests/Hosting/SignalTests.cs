using Brindor.Backend.Storage;

namespace Brindor.Backend.Tests.Hosting;

public sealed class SignalTests
{
    // Only guards against a stop that waits for something: a machine busy with other processes can take seconds.
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(90);

    [Theory]
    [InlineData("INT", false)]
    [InlineData("TERM", false)]
    [InlineData("TERM", true)]
    public async Task Ctrl_C_or_a_polite_kill_stops_the_backend_with_its_save_closed(
        string signal,
        bool fullOutput
    )
    {
        using var data = new TempFolder();
        long accountId;
        using (var backend = await BackendProcess.StartAsync(data.Path, fullOutput: fullOutput))
        {
            using var client = new BackendClient(backend.BaseUrl);
            accountId = (await client.RegisterAsync()).GetProperty("accountId").GetInt64();
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1), "1"));

            backend.Signal(signal);

            Assert.Equal(0, await backend.ExitAsync(StopLimit));
        }
        // The last connection of a closed save folds its write-ahead log back into the file.
        Assert.False(File.Exists(Path.Combine(data.Path, BackendStore.FileName + "-wal")));
        using var store = BackendStore.Open(data.Path);
        Assert.Equal(1, store.CountActions(accountId));
    }
}
