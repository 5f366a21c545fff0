/*
 * Steps a host frame by frame and checks which trigger messages reach the two objects involved.
 * MakeWalker builds an object with a body and a capsule on a child, and TriggerProbe writes each
 * enter or exit to the journal under its own object's name. The tests place or switch these
 * objects, step the host, then read the journal back by name and compare whole sequences, so a
 * repeated message fails as surely as a lost one.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Physics;

/// <summary>A character with a body walks through a trigger box; both sides hear it enter and leave.</summary>
public sealed class TriggerTests : EngineTest
{
    [Fact]
    public void A_body_walking_through_a_trigger_is_reported_once_in_and_once_out_on_both_objects()
    {
        var gate = new SceneObject("gate");
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        gate.AddComponent<TriggerProbe>();
        var walker = MakeWalker(new Vector3(-3, 0, 0));
        // Takes 25 positions from -3 to 3. A quarter is exact in binary, so x reaches 3 without
        // rounding.
        for (var x = -3f; x <= 3; x += 0.25f)
        {
            walker.Transform.Position = new Vector3(x, 0, 0);
            Host.Step();
        }
        Assert.Equal(["enter walker", "exit walker"], Journal.Of("gate"));
        Assert.Equal(["enter gate", "exit gate"], Journal.Of("walker"));
    }

    [Fact]
    public void A_trigger_switched_off_or_a_body_disabled_inside_reports_the_exit()
    {
        var gate = new SceneObject("gate");
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        gate.AddComponent<TriggerProbe>();
        var walker = MakeWalker(Vector3.Zero);
        Host.Step(2);
        box.Enabled = false;
        Host.Step(2);
        box.Enabled = true;
        Host.Step(2);
        // No step follows, so the second exit must already be reported when this assignment
        // returns.
        walker.GetComponent<KinematicBody>()!.Enabled = false;
        Assert.Equal(
            ["enter walker", "exit walker", "enter walker", "exit walker"],
            Journal.Of("gate")
        );
    }

    [Fact]
    public void Plain_colliders_and_the_bodys_own_triggers_are_not_reported()
    {
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>();
        wall.AddComponent<TriggerProbe>();
        var walker = MakeWalker(Vector3.Zero);
        var sense = new SceneObject("sense", walker);
        sense.AddComponent<SphereCollider>().IsTrigger = true;
        Host.Step(3);
        Assert.Empty(Journal.Of("wall"));
        Assert.Empty(Journal.Of("walker"));
    }

    private static SceneObject MakeWalker(Vector3 position)
    {
        var walker = new SceneObject("walker");
        walker.Transform.Position = position;
        walker.AddComponent<KinematicBody>();
        walker.AddComponent<TriggerProbe>();
        // The capsule sits on a child, yet the gate is expected to hear "walker": messages name
        // the object with the body, not the one with the collider.
        new SceneObject("body", walker).AddComponent<CapsuleCollider>().Radius = 0.3f;
        return walker;
    }

    private sealed class TriggerProbe : Component
    {
        protected override void OnTriggerEnter(SceneObject other) =>
            Journal.Write($"{Name}.enter {other.Name}");

        protected override void OnTriggerExit(SceneObject other) =>
            Journal.Write($"{Name}.exit {other.Name}");
    }
}
