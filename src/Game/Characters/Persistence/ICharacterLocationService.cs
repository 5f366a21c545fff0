using System.Numerics;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Persistence;

/// <summary>Where the player's character stands on each stage, remembered on the device.</summary>
public interface ICharacterLocationService
{
    Vector3 GetPosition(EntityId stageId);

    void SetPosition(Vector3 position);
}
