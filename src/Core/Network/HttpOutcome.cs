/*
 * Carries the result of one transfer to the code that waited for it, built by one factory for an
 * answer of any status and by another when none came.
 */
namespace Brindor.Core.Network;

/// <summary>The end of one transfer: status 0 and no body when nothing answered.</summary>
internal sealed record HttpOutcome(
    long StatusCode,
    string Description,
    byte[]? Body,
    IReadOnlyDictionary<string, string>? Headers,
    bool Answered
)
{
    public static HttpOutcome FromAnswer(
        long statusCode,
        string description,
        byte[]? body,
        IReadOnlyDictionary<string, string> headers
    ) => new(statusCode, description, body, headers, true);

    public static HttpOutcome NoAnswer(string description) =>
        new(0, description, null, null, false);

    /// <summary>
    /// A 404 is answered but has not succeeded.
    /// </summary>
    public bool Succeeded => Answered && StatusCode is >= 200 and <= 299;
}
