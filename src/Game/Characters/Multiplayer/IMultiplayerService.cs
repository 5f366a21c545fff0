using Brindor.Modules.Services.Base;

namespace Brindor.Game.Characters.Multiplayer;

/// <summary>The other players of a zone, shown as characters while they are there.</summary>
public interface IMultiplayerService : IBaseService
{
    /// <summary>The characters shown now, by character id.</summary>
    IReadOnlyDictionary<string, RemotePlayer> PlayerControlLayers { get; }
}
