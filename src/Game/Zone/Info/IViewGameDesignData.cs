using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Zone.Info;

/// <summary>Presentation numbers the game design gives for zone types, which the rules never read.</summary>
public interface IViewGameDesignData
{
    /// <summary>The highlight box of the type: X and Z across (the radius), Y upward (the height).</summary>
    /// <exception cref="Brindor.ZoneSimulation.ZoneSimulationException">The type has no highlight entry.</exception>
    ZoneVector3 GetHighlightSize(ZoneTypeNames.Key zoneType);

    /// <summary>Where the skill's node sits in the skill-tree screen.</summary>
    /// <exception cref="Brindor.ZoneSimulation.ZoneSimulationException">The skill has no entry.</exception>
    ZoneVector3 GetSkillPosition(ZoneTypeNames.Key skillType);
}
