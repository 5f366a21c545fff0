using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Playthrough.Driver;

/// <summary>The running zone as the game holds it: the player's figures, the stage shown, the state and the clock.</summary>
public sealed class ZoneView(HeadlessPlayer player)
{
    public IZonePlayerInfo Zone =>
        player.Game.Main.ZoneInfoService.Player
        ?? throw new PlaythroughException("The zone is not running");

    public IZoneStageDataProvider Stage =>
        player.Game.Main.ZoneInfoService.Stage
        ?? throw new PlaythroughException("No stage is loaded");

    public ZoneStateContainer State =>
        player.Game.Main.ZoneSimulationService.RunningState
        ?? throw new PlaythroughException("The zone is not running");

    public DateTime Now => player.Game.Main.TimeService.GetDateTimeNow();
}
