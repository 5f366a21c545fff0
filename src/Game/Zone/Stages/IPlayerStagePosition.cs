using System.Numerics;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Zone.Stages;

/// <summary>Where the player's character stands on a stage: where loading places it, where fog clears from.</summary>
public interface IPlayerStagePosition
{
    Vector3 GetPosition(EntityId stageId);
}
