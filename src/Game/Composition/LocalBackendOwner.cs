using Brindor.Core.Account.Portal;
using Brindor.Engine.Assets;
using Brindor.Game.Network.Session;

namespace Brindor.Game.Composition;

/// <summary>The key the game's own backend was started with; none when the game plays against another server.</summary>
public sealed class LocalBackendOwner : DataAsset, ILocalBackendOwner
{
    public string? Key { get; set; }

    public AuthToken? OwnerToken =>
        string.IsNullOrEmpty(Key) ? null : new AuthToken(Key, AuthNetwork.LOCAL_OWNER);

    // The key stays out of log lines.
    public override string ToString() => OwnerToken is null ? "another server" : "own backend";
}
