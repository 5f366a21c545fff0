using Brindor.Backend.Storage;

namespace Brindor.Backend.Hosting;

/// <summary>What every endpoint shares: the save, the clock and the address sessions are sent to.</summary>
internal sealed class BackendContext(BackendStore store, TimeProvider time)
{
    public BackendStore Store { get; } = store;

    public TimeProvider Time { get; } = time;

    public DateTime Now => Time.GetUtcNow().UtcDateTime;

    public string BaseUrl { get; set; } = "";
}
