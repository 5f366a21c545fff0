using Brindor.Backend.Design;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Social;

/// <summary>The shipped island with a player who kept some memory fragments and has gifts in store.</summary>
internal sealed class Befriender(int fragments, params ZoneIntData[] storage) : IZoneDesign
{
    private readonly SettledIslander _settled = new(3, 100, 10, storage);

    public void InstallCatalogue() => _settled.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => _settled.PlayerConfig();

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
    {
        var state = _settled.NewPlayer(playerId, creationTimeUtc);
        state.Player.MemoryFragments = fragments;
        return state;
    }

    public bool HasStage(EntityId stage) => _settled.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage) => _settled.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) => _settled.InitialStageState(stage);
}
