using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Build;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Trees;

/// <summary>
/// Where the player's character is, seen from this character, and the one lock by which a single character at a
/// time engages the player.
/// </summary>
public sealed class PlayerSensor : Component
{
    private const float SampleRadiusShare = 0.5f;
    private const int TurnStepDegrees = 20;
    private const int LastTurnDegrees = 120;

    /// <summary>In the content editor, a stand-in for the player that scenes without one carry.</summary>
    public const string PlayerDummyName = "PlayerDummy";

    private Transform? _playerTransform;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    /// <summary>Whether a player's character exists to be sensed; without one the queries answer with this character's own place.</summary>
    public bool HasPlayer
    {
        get
        {
            PlayerPosition();
            return _playerTransform is not null && !_playerTransform.SceneObject.IsAbsent();
        }
    }

    public bool IsInRange(float distance) =>
        Vector3.DistanceSquared(Transform.Position, PlayerPosition()) < distance * distance;

    public Vector3 GetDirection(bool inverse)
    {
        var direction = CharacterMath.SafeNormalize(PlayerPosition() - Transform.Position);
        return inverse ? -direction : direction;
    }

    public float GetDirectionAngle(bool inverseDirectionAngle) =>
        SensorAngles.DirectionAngle(Transform, PlayerPosition(), inverseDirectionAngle);

    public Vector3 GetPosition() => PlayerPosition();

    public float GetDistance() => Vector3.Distance(Transform.Position, PlayerPosition());

    /// <summary>A reachable point <paramref name="distance"/> from the player on this side; the player's place when none.</summary>
    public Vector3 GetPositionInDistance(float distance)
    {
        var player = PlayerPosition();
        var direction = CharacterMath.SafeNormalize(Transform.Position - player);
        var radius = distance * SampleRadiusShare;
        if (Sample(player + direction * distance, radius, out var point))
            return point;
        for (var turn = TurnStepDegrees; turn <= LastTurnDegrees; turn += TurnStepDegrees)
        {
            foreach (var signed in (ReadOnlySpan<int>)[turn, -turn])
            {
                var rotated = Vector3.Transform(
                    direction,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, signed * MathF.PI / 180)
                );
                if (Sample(player + rotated * distance, radius, out point))
                    return point;
            }
        }
        return player;
    }

    /// <summary>Takes the lock for <paramref name="key"/>; refused while anyone holds it, the same key included.</summary>
    public bool TryAcquirePlayerLock(SceneObject key)
    {
        if (!Current.PlayerLock.IsAbsent())
            return false;
        Current.PlayerLock = key;
        return true;
    }

    public void ReleasePlayerLock(SceneObject key)
    {
        if (Current.PlayerLock == key)
            Current.PlayerLock = null;
    }

    private Vector3 PlayerPosition()
    {
        if (_playerTransform is null || _playerTransform.SceneObject.IsAbsent())
        {
            if (GameWorldReferenceService?.PlayerCharacter is { } player && !player.IsAbsent())
                _playerTransform = player.Transform;
            if (BuildDefines.IsEditorBuild && FindPlayerDummy() is { } dummy)
                _playerTransform = dummy.Transform;
        }
        return _playerTransform?.Position ?? Transform.Position;
    }

    /// <summary>The first object named <see cref="PlayerDummyName"/> in the loaded scenes.</summary>
    public static SceneObject? FindPlayerDummy()
    {
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (Named(root) is { } dummy)
                    return dummy;
            }
        }
        return null;
    }

    private static SceneObject? Named(SceneObject sceneObject)
    {
        if (sceneObject.Name == PlayerDummyName)
            return sceneObject;
        foreach (var child in sceneObject.Children)
        {
            if (Named(child) is { } found)
                return found;
        }
        return null;
    }

    private static bool Sample(Vector3 candidate, float radius, out Vector3 point)
    {
        var found = NavigationMesh.SamplePosition(
            candidate,
            out var hit,
            radius,
            NavigationMesh.AllAreas
        );
        point = hit.Position;
        return found;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        // One holder for the whole game, shared by every player sensor.
        public SceneObject? PlayerLock { get; set; }
    }
}
