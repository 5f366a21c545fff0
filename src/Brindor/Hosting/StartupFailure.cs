namespace Brindor.Hosting;

/// <summary>
/// Why the game cannot start, for the player: <paramref name="Title"/> says what happened in a few words,
/// <paramref name="Message"/> what was kept and what the player can do. Shown in the window and written as one
/// line to standard error; <paramref name="Code"/> is the process's exit code.
/// </summary>
public sealed record StartupFailure(ExitCode Code, string Title, string Message)
{
    /// <summary>The failure in one line, for standard error.</summary>
    public string Line => $"Brindor: {Title}. {Message}";
}

/// <summary>
/// A start-up step failed in a way the player must be told of. Thrown once the window is open, it ends the start:
/// the launcher writes its line to standard error and shows it in the window until the player closes it.
/// </summary>
public sealed class StartupFailureException(StartupFailure failure, Exception? inner = null)
    : Exception(failure?.Line, inner)
{
    public StartupFailure Failure { get; } =
        failure ?? throw new ArgumentNullException(nameof(failure));
}
