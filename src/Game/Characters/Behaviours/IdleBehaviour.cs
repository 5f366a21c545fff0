using Brindor.Engine.Timing;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>The character stands and now and then plays one of its idle animations; never ends by itself.</summary>
public sealed class IdleBehaviour : AbstractBehaviourLayerBehaviour
{
    private float _nextTimeIdle;

    protected override void OnStart() => ScheduleNext();

    protected override void OnUpdate()
    {
        if (EngineTime.Time <= _nextTimeIdle)
            return;
        Actions.RequestIdle(Data.Random.Next(0, Math.Max(1, Data.IdleAnimationVariantCount)));
        ScheduleNext();
    }

    protected override void OnEnd() { }

    private void ScheduleNext() =>
        _nextTimeIdle = EngineTime.Time + Data.Range(Data.MinIdleTime, Data.MaxIdleTime);
}
