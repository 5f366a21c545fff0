using Brindor.Battle.Messages;
using Brindor.Entities.Queries;
using Brindor.Foundation.Messaging;
using static Brindor.Battle.Messages.BattleSimulationMessages.GameOver;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>Counts every running countdown down by one step and marks it completed at zero.</summary>
public sealed class TimerSystem : BattleSystem
{
    private EntityQuery _running = null!;

    protected override void OnCreate() =>
        _running = Query().With<Countdown>().Without<IsCountdownCompleted>();

    protected override void OnUpdate()
    {
        foreach (var entity in _running.Pass())
        {
            ref var countdown = ref Store.Ref<Countdown>(entity);
            countdown.RemainingTime += -BattleHelpers.TickPeriod;
            if (!(countdown.RemainingTime > 0))
                Store.Add<IsCountdownCompleted>(entity);
        }
    }
}

/// <summary>Ends the battle once the battle timer has run out.</summary>
public sealed class BattleOverByTimeSystem(IMessageHubService messageHub)
    : MessagingBattleSystem(messageHub)
{
    private EntityQuery _expired = null!;

    protected override void OnCreate() =>
        _expired = Query().With<IsCountdownCompleted>().With<Battle>();

    protected override void OnUpdate()
    {
        foreach (var entity in _expired.Pass())
        {
            // Told while the timer still exists, so the elapsed time can still be read.
            MessageHub.Publish(new BattleSimulationMessages.GameOver(GameOverType.ByTime));
            Store.Delete(entity);
        }
    }
}

/// <summary>Ends the battle, in every step, while a side has no unit left.</summary>
public sealed class BattleOverByUnitCountSystem(IMessageHubService messageHub)
    : MessagingBattleSystem(messageHub)
{
    private EntityQuery _scores = null!;

    protected override void OnCreate() => _scores = Query().With<UnitCount>();

    protected override void OnUpdate()
    {
        foreach (var entity in _scores.Pass())
            if (Store.Get<UnitCount>(entity).Value < 1)
                MessageHub.Publish(new BattleSimulationMessages.GameOver(GameOverType.ByTeamDeath));
    }
}
