using System.Numerics;
using Brindor.Game.Zone.Stages;

namespace Brindor.Game.Characters.Persistence;

/// <summary>Where the player's character stands on each stage, remembered on the device.</summary>
public interface ICharacterLocationService : IPlayerStagePosition
{
    void SetPosition(Vector3 position);
}
