/*
 * Supplies a zone design that passes each call on to one SettledIslander and alters only the state
 * of a new player. That state gets the given memory fragments and the baker's friendship points,
 * while gifts in store go straight to the inner design.
 */
using Brindor.Backend.Design;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Social;

/// <summary>The shipped island with a player who kept some memory fragments and has gifts in store.</summary>
internal sealed class Befriender(int fragments, params ZoneIntData[] storage) : IZoneDesign
{
    private readonly SettledIslander _settled = new(3, 100, 10, storage);

    /// <summary>Friendship points the baker has gathered towards the next level.</summary>
    public int BakerPoints { get; init; }

    public void InstallCatalogue() => _settled.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => _settled.PlayerConfig();

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
    {
        var state = _settled.NewPlayer(playerId, creationTimeUtc);
        state.Player.MemoryFragments = fragments;
        // The inner design must already hold a level entry for the baker: without one the index is
        // -1 and the next line throws.
        var baker = state.Player.LevelData.FindIndex(l => l.ZoneType == Key.BakeryNPC);
        // Replaces the whole entry with a copy that differs only in Xp, so the baker's level
        // stays. Without BakerPoints set, Xp becomes 0.
        state.Player.LevelData[baker] = state.Player.LevelData[baker] with { Xp = BakerPoints };
        return state;
    }

    public bool HasStage(EntityId stage) => _settled.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage) => _settled.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) => _settled.InitialStageState(stage);
}
