using System.Numerics;
using Brindor.Content.Models.Animals;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Animation;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Trees;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Farm;

/// <summary>
/// The meadow's hen and sheep potter about their spots: they stroll on curves over the ground, walking their legs
/// as they go, stay near their feeders, and hop up startled when tapped before they carry on.
/// </summary>
public sealed class PotteringAnimalTests
{
    // Where the meadow can be opened.
    private const int Level = 11;

    // Frames between samples of the animal's strolls, and samples watched.
    private const int SampleFrames = 5;
    private const int Samples = 200;

    // A sample counts as off the ground when no walkable point lies this near, metres.
    private const float OffGroundWithin = 0.3f;

    // How far a sample may lie outside the roaming square: a path round a feeder bows out by up to a cell.
    private const float BoundsSlack = 1;

    // Share of the samples on the move that may catch the walk still blending in or out.
    private const float WalkBlendSlack = 0.2f;

    // The hop must lift the figure clear of the grass, metres.
    private const float HopAtLeast = 0.1f;

    [Fact]
    public void The_meadow_hen_and_sheep_stroll_on_curves_near_their_spots_and_hop_when_tapped()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(Level, 2000, 50));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenTheMeadow();
        var world = new WorldWatch(player);
        var animals = new[] { ShippedIds.MeadowHen, ShippedIds.MeadowSheep }
            .Select(kept => new Stroller(world.Object(kept)))
            .ToList();
        player.WaitUntil(
            () => animals.All(a => a.Tree.IsRunning),
            "the animals to start pottering"
        );

        for (var sample = 0; sample < Samples; sample++)
        {
            player.Step(SampleFrames);
            animals.ForEach(a => a.Sample());
        }
        foreach (var animal in animals)
        {
            var name = animal.Body.Name;
            Assert.True(animal.Places.Count > 10, $"The {name} stood still.");
            // A bend is walked turning bit by bit, not in one turn on the spot and a straight line.
            Assert.True(
                animal.HeadingsOnTheMove.Count > 5,
                $"The {name} walked {animal.HeadingsOnTheMove.Count} headings only."
            );
            // Legs that walk, not a body that glides.
            Assert.True(
                animal.WalkingOnTheMove >= (1 - WalkBlendSlack) * animal.SamplesOnTheMove,
                $"The {name} walked in {animal.WalkingOnTheMove} of {animal.SamplesOnTheMove} samples on the move."
            );
            TapAndWatchTheHop(player, animal.Body);
        }

        // Pottering is the animals' own: the zone the backend keeps is the same after a restart.
        var played = world.SavedState();
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after a restart");
        Assert.Equal(played, new WorldWatch(player).SavedState());
        player.ThrowIfErrors();
    }

    private static void TapAndWatchTheHop(HeadlessPlayer player, SceneObject animal)
    {
        var figure = animal.GetComponentInChildren<Animator>()!.SceneObject;
        var ground = figure.Transform.LocalPosition.Y;
        player.Tap(animal);
        var highest = ground;
        player.WaitUntil(
            () =>
            {
                highest = MathF.Max(highest, figure.Transform.LocalPosition.Y);
                return highest > ground + HopAtLeast;
            },
            $"the tapped {animal.Name} to hop"
        );
        player.WaitUntil(
            () => MathF.Abs(figure.Transform.LocalPosition.Y - ground) < 0.001f,
            $"the {animal.Name} to land"
        );
        var landed = animal.Transform.Position;
        player.WaitUntil(
            () => Vector3.Distance(landed, animal.Transform.Position) > OffGroundWithin,
            $"the {animal.Name} to carry on"
        );
        // A hungry animal also offers its feed; the player puts the offer away before tapping the next.
        var farm = new FarmView(player);
        if (farm.PanelOpen)
        {
            player.Tap(farm.Done);
            player.WaitUntil(() => !farm.PanelOpen, "Done to put the feed away");
        }
    }

    /// <summary>An animal watched on its strolls: it must keep to the ground and to its square.</summary>
    private sealed class Stroller(SceneObject body)
    {
        private Vector3 _last = body.Transform.Position;

        public SceneObject Body => body;

        public BehaviourTreeOwner Tree { get; } = body.GetComponent<BehaviourTreeOwner>()!;

        public int SamplesOnTheMove { get; private set; }

        /// <summary>Samples on the move in which the figure played its walk.</summary>
        public int WalkingOnTheMove { get; private set; }

        /// <summary>Where it stood, to a tenth of a metre.</summary>
        public HashSet<(float, float)> Places { get; } = [];

        /// <summary>The whole degrees it faced while walking.</summary>
        public HashSet<int> HeadingsOnTheMove { get; } = [];

        public void Sample()
        {
            var bounds = body.GetComponent<EnvironmentSensor>()!.Bounds!;
            var position = body.Transform.Position;
            Places.Add((MathF.Round(position.X, 1), MathF.Round(position.Z, 1)));
            Assert.True(
                OnGround(position),
                $"The {body.Name} stepped off the ground at {position}."
            );
            Assert.True(
                bounds.IsPointInside(position)
                    || Flat(bounds.FindClosestPoint(position) - position) < BoundsSlack,
                $"The {body.Name} left its spot for {position}, {Flat(bounds.FindClosestPoint(position) - position)} out."
            );
            if (Vector3.Distance(position, _last) > 0.01f)
            {
                HeadingsOnTheMove.Add((int)MathF.Round(body.Transform.EulerAngles.Y));
                SamplesOnTheMove++;
                var figure = body.GetComponentInChildren<Animator>();
                if (figure?.GetCurrentStateInfo(0).State?.Name == WalkClips.WalkName)
                    WalkingOnTheMove++;
            }
            _last = position;
        }
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    private static bool OnGround(Vector3 position) =>
        NavigationMesh.SamplePosition(position, out _, OffGroundWithin, NavigationMesh.AllAreas);
}
