/*
 * Gives behaviours a fixed life cycle driven from outside: Start, repeated Update, then either End
 * or Abort. Subclasses report an outcome by setting BehaviourStatus and put what must follow it
 * into OnEnd, which both ways out reach.
 */
using Brindor.Game.Characters.Actions;
using Brindor.Game.Characters.Movement;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>A goal of a character reached through actions, created once per kind and restarted by each request.</summary>
public abstract class AbstractBehaviourLayerBehaviour
{
    public BehaviourLayerData Data { get; set; } = null!;

    public BehaviourResult BehaviourStatus { get; set; }

    protected ActionLayer Actions => Data.ActionLayer;

    protected MovementLayerData Movement => Data.ActionLayer.Data.MovementLayer.Data;

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected abstract void OnEnd();

    protected virtual void OnAbort() { }

    public void Start()
    {
        // Set before OnStart, so that OnStart can already replace it with Completed or Failed.
        BehaviourStatus = BehaviourResult.InProgress;
        OnStart();
    }

    public void Update() => OnUpdate();

    public void Abort()
    {
        // Set first, so that OnEnd can tell an abort from a finish.
        BehaviourStatus = BehaviourResult.Aborted;
        OnAbort();
        OnEnd();
    }

    public void End() => OnEnd();

    protected void Publish<T>(T message)
        where T : Foundation.Messaging.IMessage => Data.MessageHub?.Publish(message);
}
