/*
 * Carries the problems of a broken design both as a list, for code, and as one message, for a
 * reader; ThrowIfAny stays silent on an empty list.
 */
namespace Brindor.Design.Checks;

/// <summary>The game design is broken; the message lists every problem found, one a line.</summary>
public sealed class ContentCheckException : Exception
{
    public ContentCheckException(IReadOnlyList<string> problems)
        : base(Describe(problems)) => Problems = problems;

    public ContentCheckException() => Problems = [];

    public ContentCheckException(string message)
        : base(message) => Problems = [message];

    public ContentCheckException(string message, Exception innerException)
        : base(message, innerException) => Problems = [message];

    public IReadOnlyList<string> Problems { get; }

    /// <summary>Throws when there is any problem.</summary>
    public static void ThrowIfAny(IReadOnlyList<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (problems.Count > 0)
            throw new ContentCheckException(problems);
    }

    /// <summary>
    /// Runs while the base constructor's argument is evaluated, before Problems is set, so a null
    /// list already fails here. Two problems give a heading with the number 2, then two lines that
    /// each start with a dash.
    /// </summary>
    private static string Describe(IReadOnlyList<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        return $"The game design has {problems.Count} problem(s):{Environment.NewLine}"
            + string.Join(Environment.NewLine, problems.Select(problem => "- " + problem));
    }
}
