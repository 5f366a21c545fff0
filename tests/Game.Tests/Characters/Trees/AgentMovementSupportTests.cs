/*
 * Pins down the arithmetic behind agent movement with plain numbers, without a scene or frames.
 * The first tests cover braking distance, the choice between speeding up, holding and braking, and
 * single steps of a turn on the spot. One test feeds each turn step's result into the next, as a
 * running agent would need, and the last checks how a turn request becomes a direction or an
 * angle.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Trees.Movement;

namespace Brindor.Game.Tests.Characters.Trees;

public sealed class AgentMovementSupportTests
{
    /// <summary>
    /// A speed of 3 brakes over 3 + 2 + 1 = 6, and 4 with a deceleration of 2 over 4 + 2 = 6. A
    /// speed of 2.5 gives 3, as 2 + 1 does, and the sign of the speed makes no difference.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, 6)]
    [InlineData(2.5f, 1, 0, 3)]
    [InlineData(-3, 1, 0, 6)]
    [InlineData(4, 2, 0, 6)]
    public void Braking_distance_adds_up_the_steps_down_to_the_lowest_speed(
        float current,
        float deceleration,
        float min,
        float expected
    ) => Assert.Equal(expected, AiAgentUtil.BreakDistance(current, deceleration, min));

    /// <summary>
    /// Rows two and three share a braking distance of 6 and a target of 10: from speed 4 the agent
    /// slows to 3, while at 3 it holds. The last row mirrors the first for a target on the negative
    /// side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 1)]
    [InlineData(4, 6, 10, 3)]
    [InlineData(3, 6, 10, 3)]
    [InlineData(0, 0, -10, -1)]
    public void Speed_grows_while_the_braking_distance_fits_then_holds_then_brakes(
        float current,
        float breakDistance,
        float target,
        float expected
    ) =>
        Assert.Equal(
            expected,
            AiAgentUtil.UpdateAcceleratedValue(current, 1, 1, 5, 0, breakDistance, target)
        );

    [Fact]
    public void A_turn_takes_the_short_way_and_ends_close_enough_without_moving_on()
    {
        // From 10 to 350 degrees is 340 one way but only 20 the other, hence -20 and a negative
        // speed.
        var left = AiAgentUtil.TurnOnSpot(10, 350, 0, 1, 1, 5, false, false);
        Assert.Equal(-20, left.AngularDistance, 3);
        Assert.True(left.NewSpeed < 0);

        // With 3 degrees left the turn counts as done: it stops at 10 and doesn't snap to 13.
        // Pausing keeps the same turn from being finished.
        var near = AiAgentUtil.TurnOnSpot(10, 13, 2, 3, 1, 5, false, false);
        Assert.True(near.IsFinished);
        Assert.Equal(0, near.NewSpeed);
        Assert.Equal(10, Angles.ToEuler(near.NewAgentDirection).Y, 3);
        Assert.False(AiAgentUtil.TurnOnSpot(10, 13, 2, 3, 1, 5, false, paused: true).IsFinished);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-4)]
    public void An_aborted_turn_brakes_either_way_and_ends_once_it_stands(float speed)
    {
        var yaw = 0f;
        var steps = 0;
        AiAgentUtil.TurnInfo info;
        do
        {
            // The target lies 90 degrees ahead in the direction of the turn, so braking comes from
            // the abort and not from arriving. Losing 1 per step, a speed of 4 is gone after four
            // steps, within the limit of five; the cap of 100 only keeps a failing run from
            // looping for ever.
            info = AiAgentUtil.TurnOnSpot(yaw, 90 * MathF.Sign(speed), speed, 1, 1, 5, true, false);
            Assert.True(MathF.Abs(info.NewSpeed) <= MathF.Abs(speed));
            speed = info.NewSpeed;
            yaw = Angles.ToEuler(info.NewAgentDirection).Y;
            steps++;
        } while (!info.IsFinished && steps < 100);
        Assert.True(info.IsFinished);
        Assert.Equal(0, info.NewSpeed);
        Assert.True(steps <= 5);
    }

    [Fact]
    public void Turn_requests_aim_by_point_direction_or_angle()
    {
        var away = new AgentTurnData
        {
            ReferenceMode = AgentTurnData.TurnReferenceMode.LookAtPoint,
            VectorValue = new Vector3(0, 0, 5),
        };
        // The direction runs from the point to the agent, 0 - 5 = -5 on z, which as an angle is
        // 180 degrees.
        Assert.Equal(
            new Vector3(0, 0, -5),
            away.GetLookDirection(Vector3.Zero, Quaternion.Identity)
        );
        Assert.Equal(180, away.GetLookAngle(Vector3.Zero, Quaternion.Identity), 3);

        var relative = new AgentTurnData
        {
            ReferenceMode = AgentTurnData.TurnReferenceMode.RelativeAngle,
            AngleValue = 90,
        };
        // The angle is added to the current yaw without wrapping: 350 + 90 = 440, not 80.
        Assert.Equal(440, relative.GetLookAngle(Vector3.Zero, Angles.FromEuler(0, 350, 0)), 2);

        var broken = new AgentTurnData { ReferenceMode = (AgentTurnData.TurnReferenceMode)9 };
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            broken.GetLookAngle(Vector3.Zero, Quaternion.Identity)
        );
        Assert.Equal("Illegal switch case: 9", error.ParamName);
    }
}
