/*
 * Runs the roaming tree of an ambient animal from end to end. The constructor registers a player
 * and builds the surface, and Sheep assembles an animal whose sensors share the test's pasture,
 * tap object and Registry. The test first steps the stage to watch the sheep roam, then clicks the
 * tap and waits until the sheep stands near the player, and last checks that another animal can
 * take the player lock.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Characters.Trees.Animals;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>A sheep on the meadow runs the roaming tree with the real surface, sensors and curve walks.</summary>
public sealed class AmbientAnimalTests : CharacterStage
{
    private const int Seconds = 30;
    /// <summary>
    /// This lies outside the pasture, whose x ends at 10, so the sheep has to leave its bounds to
    /// answer the tap.
    /// </summary>
    private static readonly Vector3 PlayerPlace = new(12, 0, 4);

    private readonly PolygonBounds _pasture = new()
    {
        Bounds = [new(2, 0, 2), new(10, 0, 2), new(10, 0, 10), new(2, 0, 10)],
    };

    private readonly ClickableObject _tap;

    public AmbientAnimalTests()
    {
        _tap = new SceneObject("Sheep tap").AddComponent<ClickableObject>();
        var player = new SceneObject("Player");
        player.Transform.Position = PlayerPlace;
        Registry.SetPlayerCharacter(player);
        BuildSurface();
    }

    public override void Dispose()
    {
        base.Dispose();
    }

    [Fact]
    public void A_sheep_roams_its_pasture_on_curves_and_comes_to_the_player_when_tapped()
    {
        var sheep = Sheep(new Vector3(6, 0, 6));
        var start = sheep.Transform.Position;
        // Sums the length of each step rather than the distance from the start, so a sheep that
        // wanders back to where it began still counts as having walked.
        var travelled = 0f;
        var last = start;
        for (var frame = 0; frame < Seconds * 30; frame++)
        {
            Step();
            var position = sheep.Transform.Position;
            Assert.True(
                _pasture.IsPointInside(position) || Vector3.Distance(position, last) < 0.2f,
                $"The sheep left its pasture at {position}."
            );
            travelled += Vector3.Distance(position, last);
            last = position;
        }
        Assert.True(travelled > 5, $"The sheep walked only {travelled} m.");

        _tap.OnPointerClick();
        // The sheep must come to rest about MeetDistance away: this wait ends once it is closer
        // than that plus 0.3, and the check after it fails if it has come nearer than that minus
        // 0.3.
        Host.RunUntil(
            () =>
                Vector3.Distance(sheep.Transform.Position, PlayerPlace)
                < AmbientAnimalTrees.MeetDistance + 0.3f,
            Patience
        );
        Assert.True(
            Vector3.Distance(sheep.Transform.Position, PlayerPlace)
                > AmbientAnimalTrees.MeetDistance - 0.3f
        );

        // Once there it gives the player back, so another animal may come next.
        var other = new SceneObject("Goat").AddComponent<PlayerSensor>();
        // The lock is tried again and again because the sheep may hold it for a while after
        // arriving.
        Host.RunUntil(() => other.TryAcquirePlayerLock(other.SceneObject), Patience);
        Assert.Empty(Errors);
    }

    private SceneObject Sheep(Vector3 position)
    {
        var sheep = new SceneObject("Sheep");
        sheep.Transform.Position = position;
        sheep.AddComponent<MovementBehaviorActor>().MoveConfiguration = new AiMoveConfiguration
        {
            Acceleration = 2,
            Deceleration = 2,
            MinSpeed = 0.1f,
            SpeedByCurveRadius = AnimationCurve.Linear(0, 0.4f, 1, 1),
            AvoidTurnOnSpot = false,
            MaxAngularSpeed = 270,
            AngularAcceleration = 540,
            AngularDeceleration = 540,
        };
        var environment = sheep.AddComponent<EnvironmentSensor>();
        environment.Bounds = _pasture;
        // The fixed seed makes the random choices the same in each run.
        environment.Random = new Random(3);
        sheep.AddComponent<ClickSensor>().ClickableObject = _tap;
        TemplateInjector.Fill(sheep.AddComponent<PlayerSensor>(), Registry);
        // Starts the tree last, when the bounds, the tap and the player lookup that its sensors
        // need are in place.
        sheep.AddComponent<BehaviourTreeOwner>().SwitchBehaviour(AmbientAnimalTrees.Roaming);
        return sheep;
    }
}
