using System.Diagnostics;

namespace Brindor.Tests.Support;

/// <summary>The real built game, started as its own process with a chosen environment.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan StreamsCloseWait = TimeSpan.FromSeconds(5);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _error;

    private GameProcess(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        _error = process.StandardError.ReadToEndAsync();
    }

    public static GameProcess Start(
        IReadOnlyDictionary<string, string?> environment,
        params string[] args
    )
    {
        var info = new ProcessStartInfo(ExecutablePath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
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
