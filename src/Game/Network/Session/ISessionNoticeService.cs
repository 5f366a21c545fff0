namespace Brindor.Game.Network.Session;

/// <summary>Shows the login's notices above the loading screen, in the game's generic popup.</summary>
public interface ISessionNoticeService
{
    void Open(SessionNotice notice);
}

/// <summary>
/// A notice by localization keys: a required body with what its placeholders stand for, an optional header, a
/// green button and, when it has a callback, a red one. Each button closes the notice before its callback runs.
/// </summary>
public sealed record SessionNotice(
    string? HeaderTextLocaKey,
    string BodyTextLocaKey,
    string? OptionalGreenButtonTextLocaKey,
    Action? OptionalGreenButtonCallback,
    string? OptionalRedButtonTextLocaKey = null,
    Action? OptionalRedButtonCallback = null,
    IReadOnlyList<object>? BodyParameters = null
);
