using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Backend.Design;

/// <summary>The game design every replayed action runs on; the client must load the same.</summary>
public interface IZoneDesign
{
    /// <summary>Installs the design's zone type catalogue in the running game's scope, where the rules read it.</summary>
    void InstallCatalogue();

    /// <summary>A fresh player configuration, without stages.</summary>
    ZonePlayerConfig PlayerConfig();

    /// <summary>A new player's state before its first action.</summary>
    ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc);

    bool HasStage(EntityId stage);

    /// <summary>A fresh copy of a stage's configuration.</summary>
    ZoneStageConfig StageConfig(EntityId stage);

    /// <summary>A fresh copy of a stage's state as the player first finds it.</summary>
    ZoneStageState InitialStageState(EntityId stage);
}
