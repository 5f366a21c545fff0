using Brindor.Backend.Accounts;

namespace Brindor.Backend.Hosting;

public sealed partial class BackendHost
{
    // A path no route takes: the answer is a bare "not found", and nothing is read or stored.
    private const string WarmUpPath = "/warm-up";
    private static readonly TimeSpan WarmUpWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Does what the first login would otherwise wait for, while the game is still put together: the server
    /// builds its route table and request path on the first request it serves, and the account calls' JSON
    /// shapes are made on their first use. Nothing the player has is touched; a failure only leaves it undone.
    /// </summary>
    public async Task WarmUpAsync()
    {
        try
        {
            using var client = new HttpClient { Timeout = WarmUpWait };
            using var answer = await client
                .GetAsync(new Uri(Address, WarmUpPath), HttpCompletionOption.ResponseHeadersRead)
                .ConfigureAwait(false);
        }
        catch (Exception exception)
            when (exception
                    is HttpRequestException
                        or OperationCanceledException
                        or ObjectDisposedException
            )
        {
            // The login does it then.
        }
        // As the first call to read or write with them would: the options take the standard resolver and stay as they are.
        JsonBody.Options.MakeReadOnly(populateMissingResolver: true);
        JsonBody.Options.GetTypeInfo(typeof(PlayRequest));
        JsonBody.Options.GetTypeInfo(typeof(AccountAnswer));
    }
}
