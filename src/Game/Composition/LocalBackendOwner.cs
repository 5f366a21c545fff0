using Brindor.Core.Account.Portal;
using Brindor.Engine.Assets;
using Brindor.Game.AppFlow.Settings;
using Brindor.Game.Network.Session;
using Brindor.Game.Network.StartupData;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Composition;

/// <summary>The key the game's own backend was started with; none when the game plays against another server.</summary>
public sealed class LocalBackendOwner : DataAsset, ILocalBackendOwner
{
    /// <summary>This run's settings, which name the own backend's key and address when this process runs one.</summary>
    [field: Inject]
    public IRunSettings RunSettings { get; } = null!;

    public string? Key => RunSettings?.LocalBackendKey;

    /// <summary>The own backend's master address; the key goes to that server alone.</summary>
    public string? Address => RunSettings?.LocalBackendUrl;

    /// <summary>Where the chosen server is read; without it the key goes to whichever server the game plays on.</summary>
    [field: Inject]
    public INetworkDataProvider Network { get; } = null!;

    public AuthToken? OwnerToken =>
        string.IsNullOrEmpty(Key) || !IsOwnBackendChosen
            ? null
            : new AuthToken(Key, AuthNetwork.LOCAL_OWNER);

    // A developer build may play on another server beside its own: the key is the own backend's secret.
    private bool IsOwnBackendChosen =>
        Network?.NetworkModel.SelectedServer is not { } chosen
        || Address is null
        || string.Equals(chosen.MasterUrl, Address, StringComparison.Ordinal);

    // The key stays out of log lines.
    public override string ToString() => OwnerToken is null ? "another server" : "own backend";
}
