using Brindor.Core.Account.Portal;

namespace Brindor.Game.Network.Session;

/// <summary>
/// The game's own backend, when this process runs it. Its one player can be let back into the account the game
/// last played there without stored credentials, since the process that holds its save may do anything with it
/// anyway; accounts another program made there are never let in so.
/// </summary>
public interface ILocalBackendOwner
{
    /// <summary>What proves to the backend that this process runs it; none against any other server.</summary>
    AuthToken? OwnerToken { get; }
}
