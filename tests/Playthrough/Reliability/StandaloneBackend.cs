using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Brindor.Playthrough.Reliability;

/// <summary>The built backend started alone on a data folder and a loopback port, as a player may run it.</summary>
public sealed class StandaloneBackend : IDisposable
{
    // A busy machine may take a while to start the runtime.
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly TaskCompletionSource<Uri> _listening = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private bool _disposed;

    private StandaloneBackend(string dataFolder, int port)
    {
        var info = new ProcessStartInfo(
            Path.Combine(
                AppContext.BaseDirectory,
                OperatingSystem.IsWindows() ? "Brindor.Backend.exe" : "Brindor.Backend"
            )
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var arg in new[]
            {
                "--data",
                dataFolder,
                "--urls",
                $"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}",
            }
        )
            info.ArgumentList.Add(arg);
        _process =
            Process.Start(info)
            ?? throw new InvalidOperationException("The backend did not start.");
        _process.OutputDataReceived += (_, line) =>
        {
            const string announcement = "Listening on ";
            if (line.Data?.StartsWith(announcement, StringComparison.Ordinal) == true)
                _listening.TrySetResult(new Uri(line.Data[announcement.Length..]));
        };
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                _errors.Enqueue(text);
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>What the backend wrote to its error stream.</summary>
    public IReadOnlyList<string> Errors => [.. _errors];

    /// <summary>The port it listens on, as it announced it.</summary>
    public int Port => _listening.Task.Result.Port;

    /// <summary>Starts the backend on a port the system chooses as it binds, and waits until it listens.</summary>
    public static StandaloneBackend StartOnFreePort(string dataFolder) => Start(dataFolder, 0);

    /// <summary>Starts the backend and waits until it listens.</summary>
    public static StandaloneBackend Start(string dataFolder, int port)
    {
        var backend = new StandaloneBackend(dataFolder, port);
        if (
            Task.WaitAny([backend._listening.Task, backend._process.WaitForExitAsync()], StartWait)
            != 0
        )
        {
            var errors = string.Join(" | ", backend.Errors);
            backend.Dispose();
            throw new InvalidOperationException($"The backend never listened: {errors}");
        }
        return backend;
    }

    /// <summary>Ends the backend at once with SIGKILL, whatever it was doing.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Kill();
        _process.Dispose();
    }
}
