using Brindor.Engine.Scenes;
using Brindor.Game.Quests;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance;

/// <summary>Points the player at what to do next.</summary>
public interface IDeepLinkGuidanceService : IQuestGuidance
{
    void ResetAutoGuidance();

    void FinishActiveGuidance();

    /// <summary>False when nothing clears the group.</summary>
    bool GuideMeToClearUnveilGroup(UnveilGroupId group);

    /// <summary>
    /// Leads the player to the nearest object of the type, or to where <paramref name="item"/> is made, pointing
    /// from the anchor when one is given; false when there is nothing to lead to.
    /// </summary>
    bool GuideMeTo(ZoneTypeNames.Key item, Transform? buttonTransformForTooltip);

    /// <summary>The result of the last search.</summary>
    GuidanceResult CurrentGuidance { get; }
}
