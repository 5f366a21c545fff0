using System.Numerics;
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
/// The meadow's hen potters about its spot: it strolls on curves over the ground, stays near its feeders, and
/// hops up startled when tapped before it carries on.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class PotteringHenTests
{
    // Where the meadow can be opened.
    private const int Level = 11;

    // Frames between samples of the hen's strolls, and samples watched.
    private const int SampleFrames = 5;
    private const int Samples = 200;

    // A sample counts as off the ground when no walkable point lies this near, metres.
    private const float OffGroundWithin = 0.3f;

    // Metres a sample may lie outside the roaming square: the last brake before a turn.
    private const float BoundsSlack = 0.2f;

    // The hop must lift the figure clear of the grass, metres.
    private const float HopAtLeast = 0.1f;

    [Fact]
    public void The_meadow_hen_strolls_on_curves_near_its_spot_and_hops_when_tapped()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(Level, 2000, 50));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenTheMeadow();
        var world = new WorldWatch(player);
        var hen = world.Object(ShippedIds.MeadowHen);
        var tree = hen.GetComponent<BehaviourTreeOwner>()!;
        player.WaitUntil(() => tree.IsRunning, "the hen to start pottering");
        var bounds = hen.GetComponent<EnvironmentSensor>()!.Bounds!;

        var places = new List<Vector3>();
        var headingsOnTheMove = new HashSet<int>();
        var last = hen.Transform.Position;
        for (var sample = 0; sample < Samples; sample++)
        {
            player.Step(SampleFrames);
            var position = hen.Transform.Position;
            places.Add(position);
            Assert.True(OnGround(position), $"The hen stepped off the ground at {position}.");
            Assert.True(
                bounds.IsPointInside(position)
                    || Flat(bounds.FindClosestPoint(position) - position) < BoundsSlack,
                $"The hen left its spot for {position}."
            );
            if (Vector3.Distance(position, last) > 0.01f)
                headingsOnTheMove.Add((int)MathF.Round(hen.Transform.EulerAngles.Y));
            last = position;
        }
        Assert.True(
            places.Select(p => (MathF.Round(p.X, 1), MathF.Round(p.Z, 1))).Distinct().Count() > 10,
            "The hen stood still."
        );
        // A bend is walked turning bit by bit, not in one turn on the spot and a straight line.
        Assert.True(
            headingsOnTheMove.Count > 5,
            $"The hen walked {headingsOnTheMove.Count} headings only."
        );

        var figure = hen.GetComponentInChildren<Animator>()!.SceneObject;
        var ground = figure.Transform.LocalPosition.Y;
        player.Tap(hen);
        var highest = ground;
        player.WaitUntil(
            () =>
            {
                highest = MathF.Max(highest, figure.Transform.LocalPosition.Y);
                return highest > ground + HopAtLeast;
            },
            "the tapped hen to hop"
        );
        player.WaitUntil(
            () => MathF.Abs(figure.Transform.LocalPosition.Y - ground) < 0.001f,
            "the hen to land"
        );
        var landed = hen.Transform.Position;
        player.WaitUntil(
            () => Vector3.Distance(landed, hen.Transform.Position) > OffGroundWithin,
            "the hen to carry on"
        );

        // Pottering is the hen's own: the zone the backend keeps is the same after a restart.
        var played = world.SavedState();
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after a restart");
        Assert.Equal(played, new WorldWatch(player).SavedState());
        player.ThrowIfErrors();
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    private static bool OnGround(Vector3 position) =>
        NavigationMesh.SamplePosition(position, out _, OffGroundWithin, NavigationMesh.AllAreas);
}
