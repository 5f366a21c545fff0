/*
 * Keeps a list of curve-walking characters and, once per fixed step, records for each whether
 * another is within reach and whether it lies ahead. Register and UnRegister change the list, Tick
 * rewrites its entries, and GetAgentState hands out the latest one. The list lives in the service
 * state, so these three entry points test IsActive before they touch it. An answer is as old as
 * the last step, and a new entry reads as unblocked until the first.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>Who the curve-walking characters know about: each other.</summary>
public interface IAgentObserverService
{
    void Register(SceneObject agentObject, BezierCurveAgent bezierCurveAgent, float size);

    void UnRegister(SceneObject agentObject);
}

/// <summary>
/// Works out once per fixed-rate step, for every curve-walking character, whether another is close and whether it
/// stands on the way the character walks.
/// </summary>
public sealed class AgentObserverService
    : BaseService<AgentObserverService.AgentObserverServiceState>,
        IAgentObserverService
{
    /// <summary>
    /// One delegate serves both Subscribe and Unsubscribe, so what is removed is what was added.
    /// </summary>
    private readonly Action<float> _tick;

    public AgentObserverService() => _tick = Tick;

    /// <summary>Whether another character is near, and whether it is ahead.</summary>
    public enum AgentStatus
    {
        /// <summary>
        /// The order of the numbers matters: Tick keeps the larger status, and default reads as
        /// unblocked.
        /// </summary>
        Unblocked = 0,
        AgentInArea = 1,
        Blocked = 2,
    }

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public int AgentCount => State.Agents.Count;

    /// <summary>The registered characters, in registration order.</summary>
    public sealed class AgentObserverServiceState : IServiceData
    {
        public List<AgentState> Agents { get; } = [];
    }

    /// <summary>One character as the observer last saw it.</summary>
    public readonly record struct AgentState(
        SceneObject? AgentObject,
        BezierCurveAgent? BezierCurveAgent,
        float Size,
        float WatchRadius,
        Transform? BlockingTransform,
        AgentStatus AgentStatus
    );

    public void Register(SceneObject agentObject, BezierCurveAgent bezierCurveAgent, float size)
    {
        ArgumentNullException.ThrowIfNull(agentObject);
        // Outside a zone nobody is watched: a walker made then walks unseen.
        if (!IsActive)
            return;
        if (IndexOf(agentObject) >= 0)
        {
            EngineLog.LogError($"Cannot register an agent twice: {SensorPaths.Of(agentObject)}");
            return;
        }
        State.Agents.Add(
            new AgentState(agentObject, bezierCurveAgent, size, 0, null, AgentStatus.Unblocked)
        );
    }

    public void UnRegister(SceneObject agentObject)
    {
        // The zone's objects go after its services: the list is already gone.
        if (!IsActive)
            return;
        var index = IndexOf(agentObject);
        if (index >= 0)
            State.Agents.RemoveAt(index);
    }

    /// <summary>
    /// While the service is inactive this quietly returns default; while it is active, an unknown
    /// object also logs a warning. Default has status Unblocked and no blocking transform, so
    /// callers must allow for nulls.
    /// </summary>
    public AgentState GetAgentState(SceneObject agentObject)
    {
        if (!IsActive)
            return default;
        var index = IndexOf(agentObject);
        if (index >= 0)
            return State.Agents[index];
        EngineLog.LogWarning($"Agent: {SensorPaths.Of(agentObject)} is not registered");
        return default;
    }

    protected override void StartService() =>
        TickProvider.Subscribe(_tick, SubscriptionOrigin.Zone, TriggerType.OncePerFixedUpdate);

    protected override void StopService()
    {
        // Unsubscribing comes first, so that no step is still due when the list is emptied.
        TickProvider.Unsubscribe(_tick, TriggerType.OncePerFixedUpdate);
        State.Agents.Clear();
    }

    /// <summary>One observer step over every pair of characters, on squared distances.</summary>
    public void Tick(float deltaTime)
    {
        var agents = State.Agents;
        for (var a = 0; a < agents.Count; a++)
        {
            var self = agents[a];
            var walker = self.BezierCurveAgent!;
            var position = walker.Transform.Position;
            Transform? blocking = null;
            var status = AgentStatus.Unblocked;
            var nearest = float.MaxValue;
            for (var b = 0; b < agents.Count; b++)
            {
                if (b == a)
                    continue;
                var other = agents[b];
                var otherWalker = other.BezierCurveAgent!;
                var toOther = otherWalker.Transform.Position - position;
                var d2 = toOther.LengthSquared();
                // Reach is both sizes plus both braking distances. Sizes of 0.5 each with braking
                // distances 1 and 0.5 give 2.5, so a pair 2 apart is near, as 4 < 6.25.
                var r = other.Size + self.Size + walker.BreakDistance + otherWalker.BreakDistance;
                if (d2 >= r * r)
                    continue;
                // The blocking transform is the nearest character in reach, which need not be the
                // one that made the status Blocked.
                if (d2 < nearest)
                {
                    blocking = otherWalker.Transform;
                    nearest = d2;
                }
                // Nothing ranks above Blocked, so only the search for the nearest goes on.
                if (status == AgentStatus.Blocked)
                    continue;
                // Ahead means the half-space towards the destination; exactly sideways gives 0 and
                // still counts. IsEnabled is tested first because a disabled walker has no path to
                // take a destination from, so it can only be AgentInArea.
                var candidate =
                    walker.IsEnabled
                    && System.Numerics.Vector3.Dot(walker.Destination - position, toOther) >= 0
                        ? AgentStatus.Blocked
                        : AgentStatus.AgentInArea;
                status = candidate > status ? candidate : status;
            }
            // The entry is replaced whole. Later passes read only its size and walker, which stay
            // the same, so the result does not depend on the list order. WatchRadius holds just
            // this character's share of the reach.
            agents[a] = self with
            {
                WatchRadius = self.Size + walker.BreakDistance,
                BlockingTransform = blocking,
                AgentStatus = status,
            };
        }
    }

    private int IndexOf(SceneObject agentObject) =>
        State.Agents.FindIndex(entry => entry.AgentObject == agentObject);
}
