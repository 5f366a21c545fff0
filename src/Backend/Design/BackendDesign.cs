using Brindor.Design.Shipped;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Backend.Design;

/// <summary>The design the game ships with.</summary>
public sealed class BackendDesign : IZoneDesign
{
    public static BackendDesign Shipped { get; } = new();

    private BackendDesign() { }

    public void InstallCatalogue() => ShippedDesign.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => ShippedDesign.LoadConfig().Player;

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc) =>
        ShippedDesign.NewPlayer(playerId, creationTimeUtc);

    public bool HasStage(EntityId stage) => ShippedDesign.Stages.Contains(stage);

    public ZoneStageConfig StageConfig(EntityId stage) => ShippedDesign.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) =>
        ShippedDesign.InitialStageState(stage);
}
