using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Agents;

/// <summary>Updates every registered character agent once per frame of game time, in registration order.</summary>
public sealed class AiAgentUpdateService
    : BaseService<AiAgentUpdateService.AiAgentUpdateServiceState>,
        IAiAgentUpdateService
{
    private readonly Action<float> _managedUpdate;

    public AiAgentUpdateService() => _managedUpdate = ManagedUpdate;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public IReadOnlyList<AiAgent> ActiveAgents => State.ActiveAgents;

    /// <summary>The running agents; a fresh list every start.</summary>
    public sealed class AiAgentUpdateServiceState : IServiceData
    {
        public List<AiAgent> ActiveAgents { get; } = [];
    }

    /// <summary>Lists and starts the agent; an agent already listed is left alone.</summary>
    public void RegisterAiAgent(AiAgent agent)
    {
        ArgumentNullException.ThrowIfNull(agent);
        if (!IsActive)
            throw NotYetActive();
        if (State.ActiveAgents.Contains(agent))
            return;
        State.ActiveAgents.Add(agent);
        agent.Start();
    }

    /// <summary>Stops and forgets a listed agent; nothing while the service is stopped.</summary>
    public void UnregisterAiAgent(AiAgent agent)
    {
        ArgumentNullException.ThrowIfNull(agent);
        if (!IsActive || !State.ActiveAgents.Contains(agent))
            return;
        agent.Stop();
        State.ActiveAgents.Remove(agent);
    }

    protected override void StartService() =>
        TickProvider.Subscribe(
            _managedUpdate,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerFrameGameTime
        );

    protected override void StopService()
    {
        // The agents are forgotten, not stopped: the zone is going away with them.
        State.ActiveAgents.Clear();
        TickProvider.Unsubscribe(_managedUpdate, TriggerType.OncePerFrameGameTime);
    }

    private void ManagedUpdate(float deltaTime)
    {
        var agents = State.ActiveAgents;
        for (var i = 0; i < agents.Count; i++)
            agents[i].Update();
    }
}
