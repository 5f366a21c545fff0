using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Hud;

/// <summary>Asks for a reward screen; the main HUD shows it once the reward is queued.</summary>
public sealed record OpenRewardScreenCommand(
    Action? CompleteCallback,
    List<ZoneIntData> Rewards,
    ZoneTypeNames.Key NpcType
) : IMessage;
