using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>A walk under way when the surface is built again with an obstacle across its way.</summary>
public sealed class ReplannedWalkTests : CharacterStage
{
    // Nearer than this to the walking surface counts as on the ground, metres.
    private const float OnGroundWithin = 0.3f;

    private static readonly Vector3 Start = new(12, 0, 2);
    private static readonly Vector3 End = new(12, 0, 9);

    [Fact]
    public void A_walk_planned_before_an_obstacle_was_built_into_the_surface_goes_round_it()
    {
        BuildSurface();
        var cow = new SceneObject("Cow");
        cow.Transform.Position = Start;
        var actor = cow.AddComponent<MovementBehaviorActor>();
        var path = new List<Vector3>();
        actor.CalculatePath(End, path);
        Assert.Equal(2, path.Count);
        bool? arrived = null;
        var walk = new AgentPathData
        {
            Id = 1,
            MaxSpeed = 1,
            Path = path,
            OnFinishCallback = (_, success) => arrived = success,
        };
        actor.WalkToDestination(walk);
        Step(10);

        // A crate set down across the straight way, between the cow and its end.
        AddBlock(new Vector2(10, 5), new Vector2(14, 6));
        // Held while it builds: on a busy machine the cow would otherwise walk on into the crate's place first.
        BuildSurface(holdFrames: true);
        var steps = 0;
        while (arrived is null && steps++ < Patience)
        {
            Step();
            var at = cow.Transform.Position;
            Assert.True(
                NavigationMesh.SamplePosition(at, out _, OnGroundWithin, NavigationMesh.AllAreas),
                $"The cow walked off the ground at {at}."
            );
        }

        Assert.True(arrived);
        Assert.InRange(Vector3.Distance(cow.Transform.Position, End), 0, 0.2f);
    }
}
