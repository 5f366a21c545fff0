using Brindor.Backend.Design;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Support;

/// <summary>
/// The shipped island, with a player who has played a while: a higher level, a full purse and materials in
/// store, so that a test can build what a new player cannot yet.
/// </summary>
public sealed class SettledIslander(int level, int coins, int gems, params ZoneIntData[] storage)
    : IZoneDesign
{
    private readonly BackendDesign _shipped = BackendDesign.Shipped;

    /// <summary>Quests the player has already finished, such as the one that mends the boat.</summary>
    public IReadOnlyList<EntityId> CompletedQuests { get; init; } = [];

    /// <summary>Experience already gathered within the level.</summary>
    public int Xp { get; init; }

    public void InstallCatalogue() => _shipped.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => _shipped.PlayerConfig();

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
    {
        var state = _shipped.NewPlayer(playerId, creationTimeUtc);
        var player = state.Player;
        player.SoftCurrency = coins;
        player.HardCurrency = gems;
        player.StorageContent.AddRange(storage);
        player.CompletedQuests.AddRange(CompletedQuests);
        var character = player.LevelData.FindIndex(l => l.ZoneType == Key.PlayerCharacter);
        player.LevelData[character] = player.LevelData[character] with { Level = level, Xp = Xp };
        return state;
    }

    public bool HasStage(EntityId stage) => _shipped.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage) => _shipped.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) => _shipped.InitialStageState(stage);
}
