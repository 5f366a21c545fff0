using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Notifications.InGame;

/// <summary>What a pressed notice asks of the guidance: to lead the player to the notice's target.</summary>
public interface INoticeGuidance
{
    /// <summary>
    /// Leads the player to the nearest object of the type, or to where <paramref name="item"/> is made, pointing
    /// from the anchor when one is given; false when there is nothing to lead to.
    /// </summary>
    bool GuideMeTo(ZoneTypeNames.Key item, Transform? buttonTransformForTooltip);
}
