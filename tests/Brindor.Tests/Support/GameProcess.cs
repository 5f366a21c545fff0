using System.Diagnostics;

namespace Brindor.Tests.Support;

/// <summary>The real built game, started as its own process with a chosen environment.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan StreamsCloseWait = TimeSpan.FromSeconds(5);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _error;

    private static readonly TimeSpan OutputPause = TimeSpan.FromMilliseconds(100);

    private readonly List<string> _outputLines = [];

    private GameProcess(Process process)
    {
        _process = process;
        _output = ReadLinesAsync(process.StandardOutput);
        _error = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Waits until the game has written the line to standard output; fails the test if it has not within the time.</summary>
    public void WaitForOutput(string line, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            lock (_outputLines)
            {
                if (_outputLines.Contains(line))
                    return;
            }
            if (_process.HasExited || DateTime.UtcNow >= deadline)
                throw new TimeoutException(
                    $"The game did not write \"{line}\" within {timeout.TotalSeconds} s."
                );
            Thread.Sleep(OutputPause);
        }
    }

    private async Task<string> ReadLinesAsync(StreamReader output)
    {
        var all = new System.Text.StringBuilder();
        while (await output.ReadLineAsync().ConfigureAwait(false) is { } line)
        {
            lock (_outputLines)
                _outputLines.Add(line);
            all.Append(line).Append('\n');
        }
        return all.ToString();
    }

    public static GameProcess Start(
        IReadOnlyDictionary<string, string?> environment,
        params string[] args
    ) => StartAs(null, environment, args);

    /// <summary>
    /// Starts the game in the virtual screen on the data folder, on the given port; without one, its backend takes
    /// a port of its own.
    /// </summary>
    public static GameProcess StartOn(
        Brindor.WindowTesting.VirtualScreen screen,
        string dataFolder,
        int? port = null,
        IReadOnlyList<string>? launcher = null
    ) =>
        StartAs(
            launcher,
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            [
                "--data",
                dataFolder,
                .. port is { } chosen
                    ? ["--port", chosen.ToString(System.Globalization.CultureInfo.InvariantCulture)]
                    : Array.Empty<string>(),
            ]
        );

    /// <summary>Starts the game through <paramref name="launcher"/>, such as one that runs it as another user.</summary>
    public static GameProcess StartAs(
        IReadOnlyList<string>? launcher,
        IReadOnlyDictionary<string, string?> environment,
        params string[] args
    )
    {
        var info = new ProcessStartInfo(launcher is [var program, ..] ? program : ExecutablePath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var launched = launcher is null ? [] : launcher.Skip(1).Append(ExecutablePath);
        foreach (var arg in launched.Concat(args))
        {
            info.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }
        return new GameProcess(
            Process.Start(info) ?? throw new InvalidOperationException("No process.")
        );
    }

    /// <summary>Runs the game to its end; fails the test if it does not end within the time.</summary>
    public static GameResult Run(
        IReadOnlyDictionary<string, string?> environment,
        params string[] args
    )
    {
        using var game = Start(environment, args);
        return game.WaitForExit(TimeSpan.FromSeconds(30));
    }

    public bool HasExited => _process.HasExited;

    public int Id => _process.Id;

    public GameResult WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            // What it wrote until then tells a game stuck in its loop from one stuck on its way out.
            throw new TimeoutException(
                $"The game did not end within {timeout.TotalSeconds} s. It wrote:{Environment.NewLine}{Written()}"
            );
        }
        return new GameResult(_process.ExitCode, _output.Result, _error.Result);
    }

    // The streams close once the killed process is gone; a stream still open after that is told as such.
    private string Written()
    {
        _ = Task.WaitAll([_output, _error], StreamsCloseWait);
        static string Text(Task<string> stream) =>
            stream.IsCompletedSuccessfully ? stream.Result : "(still open)";
        return $"standard output: {Text(_output)}{Environment.NewLine}standard error: {Text(_error)}";
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }

    private static string ExecutablePath =>
        Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Brindor.exe" : "Brindor"
        );
}

/// <summary>How a game process ended and what it wrote.</summary>
internal sealed record GameResult(int ExitCode, string Output, string Error)
{
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
