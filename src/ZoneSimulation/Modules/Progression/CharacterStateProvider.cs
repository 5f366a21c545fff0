/*
 * Forwards each property to one of two resolvers and stores nothing itself, so a caller sees the
 * value the resolver holds at the moment of the read.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Player;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Passes the player's creation time, id sequence and character straight through to the player state.</summary>
public sealed class CharacterStateProvider(
    IPlayerDataResolver playerDataResolver,
    IZoneCharacterDataResolver characterDataResolver
) : ICharacterStateDataProvider
{
    private readonly IPlayerDataResolver _playerDataResolver = playerDataResolver;
    private readonly IZoneCharacterDataResolver _characterDataResolver = characterDataResolver;

    public DateTime CreationTime => _playerDataResolver.CreationTime;

    /// <summary>
    /// Writes go straight through unchecked; whoever draws an id must write the raised number back,
    /// or the next draw repeats it.
    /// </summary>
    public uint IdSequence
    {
        get => _playerDataResolver.IdSequence;
        set => _playerDataResolver.IdSequence = value;
    }

    public EntityId PlayerCharacterEntity => _characterDataResolver.PlayerCharacterEntity;

    public string CharacterId => _characterDataResolver.Id;
}
