/*
 * Sends thirty registrations to one backend process at the same time and checks that just as many
 * succeed as the default options allow in a window, the rest being answered with 429. Each request
 * has a client of its own and waits at a shared gate, which opens once the tasks have been queued.
 */
using System.Net;
using Brindor.Backend.Hosting;
using Brindor.Backend.Tests.Hosting;

namespace Brindor.Backend.Tests.Accounts;

public sealed class ConcurrentRegistrationTests
{
    private const int Callers = 30;

    [Fact]
    public async Task Of_thirty_registrations_sent_at_once_exactly_as_many_as_an_hour_takes_are_made()
    {
        using var data = new TempFolder();
        using var backend = await BackendProcess.StartAsync(data.Path);
        var clients = Enumerable
            .Range(0, Callers)
            .Select(_ => new BackendClient(backend.BaseUrl))
            .ToList();
        try
        {
            using var go = new ManualResetEventSlim();
            var answers = clients
                .Select(client =>
                    Task.Run(async () =>
                    {
                        // Holds its thread until the gate opens, so the requests leave close
                        // together; a task that starts late finds it open and goes straight on.
                        go.Wait();
                        using var answer = await client.DirectPlayAsync();
                        return answer.StatusCode;
                    })
                )
                .ToList();
            go.Set();
            var codes = await Task.WhenAll(answers);

            Assert.Equal(
                new BackendOptions(data.Path, 0).Registrations.InWindow,
                codes.Count(code => code == HttpStatusCode.OK)
            );
            Assert.All(
                codes.Where(code => code != HttpStatusCode.OK),
                code => Assert.Equal(HttpStatusCode.TooManyRequests, code)
            );
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }
}
