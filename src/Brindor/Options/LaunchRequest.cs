namespace Brindor.Options;

/// <summary>The outcome of reading the command line: play, show the help or version, or refuse with one line.</summary>
public abstract record LaunchRequest
{
    private LaunchRequest() { }

    /// <summary>Start the game with these options.</summary>
    public sealed record Play(LaunchOptions Options) : LaunchRequest;

    /// <summary>The help or version text has been written; exit without opening a window.</summary>
    public sealed record InfoShown : LaunchRequest;

    /// <summary>The command line is wrong; <paramref name="Message"/> says how, in one line.</summary>
    public sealed record Refused(string Message) : LaunchRequest;
}
