namespace Brindor.Game.Network.Gateway;

/// <summary>The part of the account session the gateway needs: the game server's address and the session id.</summary>
public readonly record struct BackendSession(string Url, string SessionId);

/// <summary>Where the gateway finds the current account session.</summary>
public interface IBackendSessionSource
{
    /// <summary>None while nobody is logged in.</summary>
    BackendSession? CurrentBackendSession { get; }
}
