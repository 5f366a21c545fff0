using Brindor.Modules.Services.Base;

namespace Brindor.Game.Characters.Multiplayer;

/// <summary>The multiplayer service's per-run state: the other players' characters by character id.</summary>
public sealed class MultiplayerServiceState : IServiceData
{
    public Dictionary<string, RemotePlayer> PlayerControlLayers { get; } = [];

    /// <summary>Characters whose template still loads, with whether they show at once.</summary>
    public Dictionary<string, bool> PendingJoins { get; } = [];
}
