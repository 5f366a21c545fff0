/*
 * Two small checks: a walk tested on the spot, where the ground moves instead of the walker, and
 * the holder of a chosen behaviour. The first runs one fixed step and reads the animator and the
 * ground; the second needs no scene.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Characters.Trees.General;
using Brindor.Game.Tests.World.Support;
using MoveTest = Brindor.Game.Characters.Trees.Animator.MoveTest;

namespace Brindor.Game.Tests.Characters.Trees;

public sealed class WalkTestAndSelectorTests : WorldFixture
{
    [Fact]
    public void The_ground_scrolls_under_a_walk_on_the_spot_and_wraps_back()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new(-399, 0, 0);
        var walker = new SceneObject("Walker");
        var animator = walker.AddComponent<Animator>();
        // The parameter has to be declared under exactly this name, as the speed is read back
        // through it below.
        animator.Controller = new AnimatorController("Walk").AddParameter(
            "BaseWalkSpeed#",
            AnimatorParameterType.Float
        );
        var test = walker.AddComponent<MoveTest>();
        test.MoveSpeed = 100;
        test.Animator = animator;
        test.Ground = ground;

        // Exactly one fixed step: a second would shift the ground another 2 m and break the
        // expected -1.
        Host.Step(1, EngineTime.FixedDeltaTime);

        Assert.Equal(100, animator.GetFloat("BaseWalkSpeed#"));
        // One step of 2 m from -399 passes -400 and jumps back by the wrap.
        Assert.Equal(-401 + 400, ground.Transform.Position.X, 3);
    }

    [Fact]
    public void A_new_behaviour_holder_chooses_none_and_a_behaviour_converts_into_one()
    {
        Assert.Equal(
            BehaviourSensor.Behaviour.None,
            new BehaviourEnumSelectorDeprecated().GetSelection()
        );
        // The assignment goes through the implicit conversion, so no constructor call is needed.
        BehaviourEnumSelectorDeprecated happy = BehaviourSensor.Behaviour.Happy;
        Assert.Equal(BehaviourSensor.Behaviour.Happy, happy.GetSelection());
    }
}
