using Brindor.Battle.Messages;
using Brindor.Battle.Tests.Support;

namespace Brindor.Battle.Tests.Rules;

public sealed class SteppingTests
{
    [Fact]
    public void Steps_follow_accumulated_frame_time_keep_their_phase_across_a_pause_and_stop_while_halted()
    {
        using var arena = new BattleArena();
        var statues = TestUnits.Melee("Statues", speed: 0);
        arena.AddSquad(statues, 1, enemy: false, -15, 0);
        arena.AddSquad(statues, 1, enemy: true, 15, 0);
        var pauses = new List<bool>();
        arena.Hub.Subscribe<BattleSimulationMessages.BattlePauseChanged>(
            m => pauses.Add(m.IsPaused),
            this
        );
        arena.Controller.Start();
        arena.Frame(1);
        Assert.Equal(0, arena.Controller.StepsTaken);
        arena.Controller.StartBattle();

        // In 32-bit floats 0.1 s passes the mark of two steps but not that of three.
        arena.Frame(0.1f);
        Assert.Equal(2, arena.Controller.StepsTaken);

        arena.Hub.Publish(new BattleMessages.BattleSetPaused(true, true));
        arena.Frame(5);
        Assert.Equal(2, arena.Controller.StepsTaken);
        arena.Hub.Publish(new BattleMessages.BattleSetPaused(false, true));
        arena.Frame(0.0001f);
        Assert.Equal(3, arena.Controller.StepsTaken);
        Assert.Equal([true, false], pauses);
    }
}
