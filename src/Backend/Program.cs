using System.CommandLine;
using System.Runtime.InteropServices;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Foundation.Logging;

namespace Brindor.Backend;

/// <summary>Runs the game's backend on its own until Ctrl+C or a polite kill stops it.</summary>
public static class Program
{
    private const string DefaultUrl = "http://127.0.0.1:5080";

    public static int Main(string[] args)
    {
        LossyConsole.Install();
        var data = new Option<DirectoryInfo>("--data")
        {
            Description = "Folder that holds the save",
            Required = true,
        };
        var urls = new Option<string>("--urls")
        {
            Description = "Loopback address to listen on",
            DefaultValueFactory = _ => DefaultUrl,
        };
        var command = new RootCommand("Runs the game's backend on this machine") { data, urls };
        command.SetAction(
            async (result, _) =>
            {
                using var stop = new CancellationTokenSource();
                using var interrupt = StopOn(PosixSignal.SIGINT, stop);
                using var terminate = StopOn(PosixSignal.SIGTERM, stop);
                try
                {
                    var options = BackendOptions.FromUrl(
                        result.GetRequiredValue(data).FullName,
                        result.GetRequiredValue(urls)
                    );
                    await using var host = await BackendHost.StartAsync(options, stop.Token);
                    await Console.Out.WriteLineAsync("Listening on " + host.BaseUrl);
                    await Task.Delay(Timeout.Infinite, stop.Token)
                        .ContinueWith(_ => { }, TaskScheduler.Default);
                    return 0;
                }
                catch (OperationCanceledException) when (stop.IsCancellationRequested)
                {
                    return 0;
                }
                catch (Exception exception)
                    when (exception is ArgumentException or BackendStorageException or IOException)
                {
                    await Console.Error.WriteLineAsync(exception.Message);
                    return 1;
                }
            }
        );
        // The signals are handled above, so that the save is closed before the process ends.
        return command
            .Parse(args)
            .Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static PosixSignalRegistration StopOn(
        PosixSignal signal,
        CancellationTokenSource stop
    ) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                // The stop runs on the thread pool: run inline, the whole shutdown, the signal's own
                // registration given back with it, would run inside the signal's handler.
                _ = stop.CancelAsync();
            }
        );
}
