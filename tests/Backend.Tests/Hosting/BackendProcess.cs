using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Brindor.Backend.Tests.Hosting;

/// <summary>The backend started as its own process by its command line, as a player would run it.</summary>
internal sealed class BackendProcess : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private readonly Process _process;

    private BackendProcess(Process process, string baseUrl, string announced)
    {
        _process = process;
        BaseUrl = baseUrl;
        Announced = announced;
    }

    /// <summary>The address it was told to listen on.</summary>
    public string BaseUrl { get; }

    /// <summary>The first line it printed, which names the address it listens on.</summary>
    public string Announced { get; }

    public int Id => _process.Id;

    /// <param name="dataFolder">The save's folder.</param>
    /// <param name="fileSizeLimitBlocks">When given, no file the process writes may grow beyond this many 512-byte blocks, as on a full disk.</param>
    /// <param name="environment">Variables set for the process beside the test's own.</param>
    /// <param name="fullOutput">Its standard output goes to a device that is always full; it is then known started once it answers.</param>
    public static async Task<BackendProcess> StartAsync(
        string dataFolder,
        int? fileSizeLimitBlocks = null,
        IReadOnlyDictionary<string, string>? environment = null,
        bool fullOutput = false
    )
    {
        // A free port can be taken by another test's process before the backend binds it: try another.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await StartOnPortAsync(
                    dataFolder,
                    fileSizeLimitBlocks,
                    environment,
                    fullOutput
                );
            }
            catch (InvalidOperationException e)
                when (attempt < PortAttempts
                    && e.Message.Contains("address already in use", StringComparison.Ordinal)
                ) { }
        }
    }

    private const int PortAttempts = 3;

    private static async Task<BackendProcess> StartOnPortAsync(
        string dataFolder,
        int? fileSizeLimitBlocks,
        IReadOnlyDictionary<string, string>? environment,
        bool fullOutput
    )
    {
        var url = "http://127.0.0.1:" + FreePort().ToString(CultureInfo.InvariantCulture);
        string[] backend =
        [
            "dotnet",
            Path.Combine(AppContext.BaseDirectory, "Brindor.Backend.dll"),
            "--data",
            dataFolder,
            "--urls",
            url,
        ];
        var shell = fileSizeLimitBlocks is not null || fullOutput;
        var info = new ProcessStartInfo(shell ? "sh" : backend[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }
        if (fileSizeLimitBlocks is { } limit)
        {
            // A write past the limit then fails with an error instead of ending the process; the runtime's
            // doubly mapped code pages would not fit under the limit.
            info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add(
                "trap '' XFSZ; ulimit -f "
                    + limit.ToString(CultureInfo.InvariantCulture)
                    + "; exec \"$@\""
            );
            info.ArgumentList.Add("sh");
        }
        else if (fullOutput)
        {
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add("exec \"$@\" >/dev/full");
            info.ArgumentList.Add("sh");
        }
        foreach (var argument in shell ? backend : backend[1..])
        {
            info.ArgumentList.Add(argument);
        }
        var process = Process.Start(info)!;
        using var timeout = new CancellationTokenSource(StartTimeout);
        if (fullOutput)
            return new BackendProcess(
                process,
                url,
                await AnsweredAsync(process, url, timeout.Token)
            );
        var line = await process.StandardOutput.ReadLineAsync(timeout.Token);
        if (line is null || !line.StartsWith("Listening on", StringComparison.Ordinal))
        {
            var error = await process.StandardError.ReadToEndAsync(timeout.Token);
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("The backend did not start: " + line + error);
        }
        return new BackendProcess(process, url, line);
    }

    // Polls the port until the backend takes connections; its announcement went nowhere.
    private static async Task<string> AnsweredAsync(
        Process process,
        string url,
        CancellationToken cancellation
    )
    {
        var port = new Uri(url).Port;
        while (!process.HasExited)
        {
            try
            {
                using var probe = new TcpClient();
                await probe.ConnectAsync(IPAddress.Loopback, port, cancellation);
                return "Listening on " + url;
            }
            catch (SocketException)
            {
                await Task.Delay(PollPause, cancellation);
            }
        }
        throw new InvalidOperationException(
            "The backend did not start: " + await process.StandardError.ReadToEndAsync(cancellation)
        );
    }

    private static readonly TimeSpan PollPause = TimeSpan.FromMilliseconds(50);

    /// <summary>Sends a real signal, as Ctrl+C in a terminal or a polite kill does.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(
            "kill",
            ["-s", name, Id.ToString(CultureInfo.InvariantCulture)]
        );
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <returns>The exit code, or null when the process still runs after <paramref name="timeout"/>.</returns>
    public async Task<int?> ExitAsync(TimeSpan timeout)
    {
        using var wait = new CancellationTokenSource(timeout);
        try
        {
            await _process.WaitForExitAsync(wait.Token);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        return _process.ExitCode;
    }

    /// <summary>Ends the process at once, as a crash or a power cut would.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }
        _process.Dispose();
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
