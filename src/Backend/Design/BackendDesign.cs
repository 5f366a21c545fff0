using Brindor.Design.Shipped;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Backend.Design;

/// <summary>The design the game is played on: the shipped one unless the host is given another.</summary>
public sealed class BackendDesign(PlayedDesign design) : IZoneDesign
{
    public static BackendDesign Shipped { get; } = new(PlayedDesign.Shipped);

    /// <summary>What the client must load to play on the same design.</summary>
    public PlayedDesign Played => design;

    public void InstallCatalogue() => design.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => design.LoadConfig().Player;

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc) =>
        design.NewPlayer(playerId, creationTimeUtc);

    public bool HasStage(EntityId stage) => design.Stages.Contains(stage);

    public ZoneStageConfig StageConfig(EntityId stage) => design.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) => design.InitialStageState(stage);
}
