using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>A cinematic and how it plays.</summary>
public record struct ZoneCinematicConfig
{
    public ZoneTypeNames.Key Cinematic { get; set; }

    /// <summary>The stage it is bound to; invalid for any stage.</summary>
    public EntityId StageFilter { get; set; }

    public bool InGameCinematic { get; set; }

    public bool UnSkippable { get; set; }

    public bool WaitForMainHud { get; set; }

    /// <summary>Plays only while a battle is fought: it waits in the queue until the player's next battle begins.</summary>
    public bool InBattle { get; set; }
}
