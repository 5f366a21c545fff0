using System.Numerics;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Scenery.Fog;

/// <summary>Where the player's character stands on a stage, the point the fog clears outward from.</summary>
public interface IPlayerStagePosition
{
    Vector3 GetPosition(EntityId stageId);
}
