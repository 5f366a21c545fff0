using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>A cinematic and how it plays.</summary>
public record struct ZoneCinematicConfig
{
    public ZoneTypeNames.Key Cinematic;

    /// <summary>The stage it is bound to; invalid for any stage.</summary>
    public EntityId StageFilter;

    public bool InGameCinematic;

    public bool UnSkippable;

    public bool WaitForMainHud;

    /// <summary>Plays only while a battle is fought: it waits in the queue until the player's next battle begins.</summary>
    public bool InBattle;
}
