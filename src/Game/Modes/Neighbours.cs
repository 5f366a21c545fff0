using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Modes;

// What the modes need of services built elsewhere in the game, as little as the modes call.

/// <summary>Points the player at what to do next.</summary>
public interface IDeepLinkGuidanceService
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

    /// <summary>Opens the quest screen on the quest of the line the player can work on now; false when there is none.</summary>
    bool GuideMeToQuest(EntityId questId, RectTransform? buttonTransformForTooltip);

    /// <summary>The result of the last search.</summary>
    GuidanceResult CurrentGuidance { get; }
}

/// <summary>Shows or hides the stage's small vegetation.</summary>
public interface IMicroVegetationVisibility
{
    void SetMicroVegetationVisible(bool visible);
}
