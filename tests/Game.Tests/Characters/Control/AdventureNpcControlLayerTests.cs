/*
 * Checks how a companion's control layer behaves beside the player on a walkable surface: walking
 * back when far, facing the player when close, idling between. The constructor builds the surface
 * and walks the player to PlayerSpot, and SpawnCompanion then adds a second character with the
 * layer under test. Distances from the player choose the behaviour, while a playing cinematic or a
 * served interaction suspends it. Tests let frames pass and compare positions, the behaviour's
 * status or the order in which the queue served the characters.
 */
using System.Numerics;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Cinematics;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Characters.Control;

/// <summary>A companion beside the player on the meadow, with the real agents, navigation and queue.</summary>
public sealed class AdventureNpcControlLayerTests : CharacterStage
{
    private static readonly Vector3 PlayerSpot = new(4, 0, 4);

    private readonly Character _player;
    private readonly StillCinematics _cinematics = new();

    public AdventureNpcControlLayerTests()
    {
        // The surface comes first, since the player spawned next has to find his way on it.
        BuildSurface();
        _player = SpawnPlayer(new Vector3(4, 0, 2));
        // The walk-back heads for the player's movement target, so the player has walked once.
        _player.Control.MoveToPosition(PlayerSpot, false, 1, 100, 5);
        Host.RunUntil(() => Vector3.Distance(_player.Position, PlayerSpot) < 0.3f, Patience);
    }

    [Fact]
    public void A_far_companion_walks_back_to_stand_near_the_players_target_and_finishes_that_walk_first()
    {
        var companion = SpawnCompanion(new Vector3(16, 0, 4));
        Step(5);
        // Only shows that the companion has set off; where it ends up is checked after the walk.
        Assert.True(Vector3.Distance(companion.Position, new Vector3(16, 0, 4)) > 0.05f);

        // The player walks on; the companion keeps its first target until it is there.
        _player.Control.MoveToPosition(new Vector3(4, 0, 9), false, 1, 100, 5);
        // The target check keeps the wait from ending before a walk has been given, when the
        // companion has no path either.
        Host.RunUntil(
            () => companion.Movement.TargetPosition != default && !IsWalking(companion),
            Patience
        );
        // Measured from the first target, not from the player's new one 5 further on, so a
        // companion that changed course midway would be caught.
        Assert.InRange(Vector3.Distance(companion.Position, PlayerSpot), 3, 7.5f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_close_companion_turns_to_face_the_player()
    {
        // About 2 from the player, close enough to turn. The rotation is reset so that the facing
        // checked below is the result of turning.
        var companion = SpawnCompanion(new Vector3(6, 0, 4));
        companion.Body.Transform.Rotation = Quaternion.Identity;
        Step(30 * 3);

        var toPlayer = Vector3.Normalize(_player.Position - companion.Position);
        // It faces a point a step in front of the player, so within about thirty degrees of the player itself.
        Assert.True(Vector3.Dot(companion.Body.Transform.Forward, toPlayer) > 0.85f);
        // The companion turns on the spot and doesn't step closer.
        Assert.True(Vector3.Distance(companion.Position, new Vector3(6, 0, 4)) < 0.05f);
    }

    [Fact]
    public void While_a_cinematic_plays_the_companion_neither_follows_nor_turns()
    {
        // Set before the spawn, so the companion has no frame in which it could start walking.
        _cinematics.Playing = true;
        var companion = SpawnCompanion(new Vector3(16, 0, 4));
        Step(30 * 2);
        Assert.Equal(new Vector3(16, 0, 4), companion.Position);

        _cinematics.Playing = false;
        // It starts 12 from PlayerSpot, so coming under 9 means it has walked at least 3.
        Host.RunUntil(() => Vector3.Distance(companion.Position, PlayerSpot) < 9, Patience);
    }

    [Fact]
    public void A_companion_off_the_mesh_is_put_beside_the_player_first()
    {
        var companion = SpawnCompanion(new Vector3(40, 0, 40));
        Step(3);
        // The expected place is worked out as 2 beside the player, (2, 0, 4), moved to the nearest
        // point on the mesh, so the test doesn't depend on the mesh's exact height.
        Assert.True(
            AiUtils.FindPositionOnNavMesh(PlayerSpot - 2 * Vector3.UnitX, 2, out var beside, -1)
        );
        Assert.InRange(Vector3.Distance(companion.Position, beside), 0, 0.3f);
    }

    [Fact]
    public void The_companion_joins_the_queue_as_a_party_member_for_as_long_as_it_runs()
    {
        var companion = SpawnCompanion(new Vector3(6, 0, 4));
        var served = new List<AbstractControlLayer>();
        // Two interactions are scheduled so that both party members are taken; the player is
        // served first.
        Queue.ScheduleInteraction(served.Add, null, false);
        Queue.ScheduleInteraction(served.Add, null, false);
        Step();
        Assert.Equal([_player.Control, companion.Control], served);

        Queue.NotifyInteractionComplete(companion.Control);
        companion.Control.Stop();
        // The player is still busy with the first interaction and the companion has left the
        // queue, so nobody takes this one and the count stays at 2.
        Queue.ScheduleInteraction(served.Add, null, false);
        Step();
        Assert.Equal(2, served.Count);
    }

    [Theory]
    // the tests are strict: at exactly either distance the companion idles
    [InlineData(10.5f, "MoveToPositionBehaviour")]
    [InlineData(10, "IdleBehaviour")]
    [InlineData(2.5f, "IdleBehaviour")]
    [InlineData(2, "FaceTargetBehaviour")]
    public void The_distance_to_the_player_picks_walking_back_idling_or_facing(
        float distance,
        string behaviour
    )
    {
        // The walk in the constructor stops up to 0.3 short, so the player is put exactly on the
        // spot and given a frame to settle.
        _player.Control.TeleportToPosition(PlayerSpot);
        Step();
        var companion = SpawnCompanion(_player.Position + distance * Vector3.UnitX);
        // Guards the rows that lie exactly on a limit: a small rounding error in the distance
        // would pick another behaviour and make the result misleading.
        Assert.Equal(distance, Vector3.Distance(companion.Position, _player.Position));
        Step();
        Assert.Equal(behaviour, companion.Control.Data.BehaviourLayer?.GetStatus());
    }

    [Fact]
    public void While_it_serves_an_interaction_the_companion_does_not_follow()
    {
        // About 5 from the player, between the two limits, so the companion would idle here and
        // leaves the spot for no reason of its own.
        var spot = new Vector3(9, 0, 4);
        var companion = SpawnCompanion(spot);
        var served = new List<AbstractControlLayer>();
        Queue.ScheduleInteraction(served.Add, null, false);
        Queue.ScheduleInteraction(served.Add, null, false);
        Step();
        Assert.Equal([_player.Control, companion.Control], served);

        // The player goes far off while the companion still serves.
        _player.Control.TeleportToPosition(new Vector3(4, 0, 20));
        // The player is now about 16.8 away, well past the limit of 10, so a free companion would
        // have set off within these frames.
        Step(30);
        Assert.True(Vector3.Distance(companion.Position, spot) < 0.05f);

        Queue.NotifyInteractionComplete(companion.Control);
        // Completing the interaction is enough to resume following; nothing else has changed.
        Step(5);
        Assert.True(Vector3.Distance(companion.Position, spot) > 0.05f);
    }

    /// <summary>
    /// Spawned by the player's helper but not marked as the player, with a layer that shares the
    /// stage's queue and the cinematic switch of this test.
    /// </summary>
    private Character SpawnCompanion(Vector3 position)
    {
        var companion = SpawnPlayer(
            position,
            TemplateInjector.Fill(new AdventureNpcControlLayer(), Queue, _cinematics),
            isPlayer: false
        );
        return companion;
    }

    /// <summary>
    /// A character counts as walking while its agent has a path, so one that has been given no walk
    /// yet also reads as standing.
    /// </summary>
    private static bool IsWalking(Character character) =>
        character.Movement.NavigationAgent.HasPath;

    /// <summary>
    /// Reports a cinematic as playing when a test says so; the other answers are fixed to none.
    /// </summary>
    private sealed class StillCinematics : ICinematicService
    {
        public bool Playing { get; set; }

        public bool IsCinematicPlaying() => Playing;

        public void ActivateCinematic() { }

        public bool HasPendingCinematic() => false;

        public bool HasPendingInGameCinematic() => false;

        public bool IsUnSkippable() => false;

        public void SkipCinematics() { }

        public bool IsInGameCinematic() => false;

        public bool IsForCurrentStage(ZoneTypeNames.Key cinematic) => false;

        public ICinematicTimeline? GetCurrentTimeline() => null;
    }
}
