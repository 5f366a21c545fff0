using Brindor.Foundation.Messaging;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>A system of the battle world that speaks on the hub it is built with.</summary>
public abstract class MessagingBattleSystem(IMessageHubService messageHub) : BattleSystem
{
    protected IMessageHubService MessageHub { get; } = messageHub;
}
