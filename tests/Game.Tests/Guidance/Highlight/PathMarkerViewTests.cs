/*
 * Steps a headless scene frame by frame to check when a trail of footprints shows up and when it
 * goes. The constructor builds walkable ground, waits for its navigation mesh, places a player
 * character and wires a marker with two left and two right feet. Each test then moves the
 * character or lets time pass through Seconds, and reads IsVisible and the active state of the
 * feet. Time passes only through Seconds, so each wait is measured in simulated frames.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Tests.World.Navigation;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.RayCasts;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Guidance.Highlight;

/// <summary>Footprints from a character standing at one end of the unveiled ground toward its other end.</summary>
public sealed class PathMarkerViewTests : NavigationFixture
{
    /// <summary>
    /// A layer index, not a mask: the ray cast service gets it as 1 &lt;&lt; 3, which is 8.
    /// </summary>
    private const int TerrainLayer = 3;
    private const float Frame = 1f / 60;

    // Longer than the way takes at a unit a second.
    private const int WalkFrames = 60 * 5;

    /// <summary>
    /// Start and Target lie about 2.86 units apart in a straight line, between the marker's
    /// MinDistance of 1 and MaxDistance of 3.
    /// </summary>
    private static readonly Vector3 Start = new(0.4f, 0, 0.4f);
    private static readonly Vector3 Target = new(1.6f, 0, 2.6f);

    private readonly SceneObject _character;
    private readonly PathMarkerView _marker;

    public PathMarkerViewTests()
    {
        Builder.AddNavMeshSource(Ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        Builder.SetNavMeshUpdatingEnabled(true);
        // The mesh must be finished before the tests begin, since the marker needs a way to walk
        // on.
        RebuildsUntilIdle();
        Ground.SceneObject.Layer = TerrainLayer;
        var casts = new RayCastService { TerrainLayer = 1 << TerrainLayer };
        casts.Start();
        _character = new SceneObject("Player character");
        _character.Transform.Position = Start;
        Registry.SetPlayerCharacter(_character);

        var carrier = new SceneObject("Path marker");
        // The carrier stays inactive until services, settings and feet are in place, so the view
        // first becomes active fully set up.
        carrier.SetActive(false);
        _marker = carrier.AddComponent<PathMarkerView>();
        TemplateInjector.Fill(_marker, Registry);
        TemplateInjector.Fill(_marker, casts);
        _marker.TargetPosition = Target;
        _marker.Speed = 1;
        _marker.MinDistance = 1;
        _marker.MaxDistance = 3;
        foreach (var side in new[] { -0.05f, 0.05f })
        {
            var feet = side < 0 ? _marker.LeftFoots : _marker.RightFoots;
            for (var i = 0; i < 2; i++)
            {
                var foot = new SceneObject($"Foot {side} {i}", carrier);
                foot.Transform.LocalPosition = new Vector3(side, 0, 0);
                feet.Add(foot.Transform);
            }
        }
        carrier.SetActive(true);
    }

    [Fact]
    public void Footprints_wait_for_the_player_to_stand_still_then_walk_on_the_ground_left_foot_first()
    {
        // The two checks bracket the first wait: still hidden after about 5.9 seconds, visible
        // after about 6.1.
        Seconds(5.9f);
        Assert.False(_marker.IsVisible, "no hint before the first wait is over");
        Seconds(0.2f);
        Assert.True(_marker.IsVisible);
        Assert.All(
            _marker.LeftFoots.Concat(_marker.RightFoots),
            f => Assert.False(f.SceneObject.ActiveSelf)
        );

        // The first foot a half step in is a left one; the next half step sets a right one.
        Seconds(0.13f);
        Assert.True(_marker.LeftFoots[0].SceneObject.ActiveSelf);
        Assert.DoesNotContain(_marker.RightFoots, f => f.SceneObject.ActiveSelf);
        Seconds(0.13f);
        Assert.Contains(_marker.RightFoots, f => f.SceneObject.ActiveSelf);
        Assert.Equal(0.1f, _marker.LeftFoots[0].Position.Y, 3);

        // Walking to the end of the way ends the hint; with the player still standing, the next one follows.
        for (var frame = 0; frame < WalkFrames && _marker.IsVisible; frame++)
            Seconds(Frame);
        Assert.False(_marker.IsVisible);
        Assert.True(Vector3.Distance(_marker.WalkingPoint, Target) < 0.05f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_step_of_the_player_puts_the_hint_off_and_walking_away_from_it_stops_it()
    {
        Seconds(5);
        // The hint would be due about a second from here if the first wait went on. Staying hidden
        // for 2.9 seconds more shows that the step began a new wait, which ends within 3.1.
        _character.Transform.Position = Start + new Vector3(0.1f, 0, 0);
        Seconds(2.9f);
        Assert.False(_marker.IsVisible, "the stand-still wait runs from the last step");
        Seconds(0.2f);
        Assert.True(_marker.IsVisible);

        // Four units back is beyond the MaxDistance of 3, and two frames are enough to hide the
        // marker and its feet.
        _character.Transform.Position = Start + new Vector3(0, 0, -4);
        Seconds(Frame * 2);
        Assert.False(_marker.IsVisible);
        Assert.All(
            _marker.LeftFoots.Concat(_marker.RightFoots),
            f => Assert.False(f.SceneObject.ActiveSelf)
        );
    }

    [Fact]
    public void No_hint_starts_near_the_target()
    {
        // Half a unit from the target is under the MinDistance of 1, and ten seconds outlast both
        // waits seen above.
        _character.Transform.Position = Target - new Vector3(0.5f, 0, 0);
        Seconds(10);
        Assert.False(_marker.IsVisible);
    }

    /// <summary>
    /// Rounds up to whole frames, so 0.13 seconds becomes 8 frames rather than 7.8.
    /// </summary>
    private void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds / Frame), Frame);
}
