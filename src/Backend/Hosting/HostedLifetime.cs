namespace Brindor.Backend.Hosting;

/// <summary>
/// Leaves the process's signals to the program that hosts the backend: the game ends on them as its window's close
/// button does, and the backend alone stops on them itself.
/// </summary>
internal sealed class HostedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
