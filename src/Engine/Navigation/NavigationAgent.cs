using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Navigation;

/// <summary>
/// Walks its object along paths on the navigation surface, once per frame in game time. It moves the transform,
/// and turns it only when <see cref="UpdateRotation"/> is on. At the end of a path it stands on the last corner
/// (or within <see cref="StoppingDistance"/> of it) and drops the path. When the surface is rebuilt under it, a
/// path that the new surface blocks is planned again, or dropped when no way is left.
/// </summary>
public sealed class NavigationAgent : Component
{
    /// <summary>An agent closer than this to the end of its path has arrived.</summary>
    public const float ArrivalTolerance = 0.05f;

    // Agents closer than this many radii apart push each other aside.
    private const float AvoidanceReach = 1.5f;

    // Avoidance stops this many radii before the end, so agents with one goal still arrive.
    private const float AvoidanceFadeRadii = 2;

    // Steps along a path at which it is checked against a rebuilt surface, and how far off the ground a point on
    // it may lie as it grazes an obstacle, both as shares of a cell.
    private const float SampleShare = 0.25f;
    private const float GrazeShare = 0.1f;

    private static List<NavigationAgent> Active => EngineContext.Current.Get<State>().Active;

    private readonly NavigationPath _path = new();
    private readonly NavigationPath _scratch = new();
    private int _corner;
    private bool _hasPath;
    private float _speed = 3.5f;
    private float _acceleration = 8;

    public float Speed
    {
        get => _speed;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _speed = value;
        }
    }

    /// <summary>Metres per second squared by which the velocity may change.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _acceleration = value;
        }
    }

    /// <summary>Degrees per second of turning, when <see cref="UpdateRotation"/> is on.</summary>
    public float AngularSpeed { get; set; } = 120;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2;

    public int AreaMask { get; set; } = NavigationMesh.AllAreas;

    public ObstacleAvoidanceType ObstacleAvoidance { get; set; } =
        ObstacleAvoidanceType.HighQuality;

    /// <summary>Whether the agent turns its object towards where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Whether turning keeps the object upright to the world; otherwise it turns about the object's own up.</summary>
    public bool UpdateUpAxis { get; set; } = true;

    /// <summary>A paused agent keeps its path but does not move.</summary>
    public bool Paused { get; set; }

    public Vector3 Velocity { get; private set; }

    public bool HasPath => _hasPath;

    /// <summary>The corner the agent walks towards now; its own position without a path.</summary>
    public Vector3 SteeringTarget => _hasPath ? _path.Corners[_corner] : Transform.Position;

    /// <summary>The end of the path; its own position without a path.</summary>
    public Vector3 Destination => _hasPath ? _path.Corners[^1] : Transform.Position;

    /// <summary>Metres still to walk along the path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath)
                return 0;
            var corners = _path.Corners;
            var distance = Vector3.Distance(Transform.Position, corners[_corner]);
            for (var i = _corner; i < corners.Count - 1; i++)
                distance += Vector3.Distance(corners[i], corners[i + 1]);
            return distance;
        }
    }

    /// <summary>The path walked, from the corner reached last.</summary>
    public NavigationPath Path => _path;

    public bool IsOnNavMesh => IsActiveAndEnabled && Locate(Transform.Position, out _, out _);

    /// <summary>Takes a path to walk; refused when the agent is off, off the surface, or the path is invalid.</summary>
    public bool SetPath(NavigationPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (
            !IsActiveAndEnabled
            || path.Status == NavigationPathStatus.Invalid
            || path.CornerCount == 0
        )
            return false;
        if (!IsOnNavMesh)
            return false;
        _path.CopyFrom(path);
        _corner = Math.Min(1, _path.CornerCount - 1);
        _hasPath = true;
        return true;
    }

    /// <summary>Plans a path to <paramref name="target"/> and takes it.</summary>
    public bool SetDestination(Vector3 target) =>
        CalculatePath(target, _scratch) && SetPath(_scratch);

    /// <summary>A path from the agent to <paramref name="target"/> over its areas, into <paramref name="path"/>.</summary>
    public bool CalculatePath(Vector3 target, NavigationPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsActiveAndEnabled)
        {
            path.ClearCorners();
            return false;
        }
        return NavigationMesh.CalculatePath(Transform.Position, target, AreaMask, path);
    }

    public void ResetPath()
    {
        _hasPath = false;
        _path.ClearCorners();
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent straight to the surface point nearest to <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        if (!Locate(position, out var onSurface, out _))
            return false;
        Transform.Position = onSurface;
        return true;
    }

    protected internal override void OnEnable() => Active.Add(this);

    protected internal override void OnDisable()
    {
        Active.Remove(this);
        ResetPath();
    }

    protected internal override void Update()
    {
        NavigationMesh.ApplyFinishedBuilds();
        var deltaTime = EngineTime.DeltaTime;
        if (!_hasPath || Paused || deltaTime <= 0)
        {
            if (!_hasPath)
                Velocity = Vector3.Zero;
            return;
        }
        Walk(deltaTime);
    }

    /// <summary>A rebuilt surface: paths it blocks are planned again.</summary>
    internal static void SurfaceChanged(NavigationMeshData data)
    {
        foreach (var agent in Active.ToArray())
        {
            if (agent._hasPath && agent.IsBlocked())
                agent.Replan();
        }
    }

    private void Walk(float deltaTime)
    {
        var position = Transform.Position;
        var remaining = RemainingDistance;
        if (remaining <= MathF.Max(StoppingDistance, ArrivalTolerance) || IsOverEnd(position))
        {
            Arrive(position);
            return;
        }
        // Brake so that, at this acceleration, the agent comes to rest at the end.
        var speed =
            _acceleration > 0
                ? MathF.Min(_speed, MathF.Sqrt(2 * _acceleration * remaining))
                : _speed;
        var toCorner = _path.Corners[_corner] - position;
        var direction = toCorner.LengthSquared() > 0 ? Vector3.Normalize(toCorner) : Vector3.Zero;
        var desired = direction * speed;
        var change = desired - Velocity;
        var most = _acceleration * deltaTime;
        Velocity = change.Length() <= most ? desired : Velocity + Vector3.Normalize(change) * most;
        var travel = MathF.Min(Velocity.Length() * deltaTime, remaining - StoppingDistance);
        var corners = _path.Corners;
        while (travel > 0 && _corner < corners.Count)
        {
            var leg = Vector3.Distance(position, corners[_corner]);
            if (leg > travel)
            {
                position += Vector3.Normalize(corners[_corner] - position) * travel;
                break;
            }
            position = corners[_corner];
            travel -= leg;
            if (_corner == corners.Count - 1)
                break;
            _corner++;
        }
        position = Avoid(position, remaining);
        if (Locate(position, out var onSurface, out _))
            position.Y = onSurface.Y;
        Turn(Velocity, deltaTime);
        Transform.Position = position;
        if (
            RemainingDistance <= MathF.Max(StoppingDistance, ArrivalTolerance)
            || IsOverEnd(position)
        )
            Arrive(position);
    }

    // Standing over the last corner counts as there: where two surfaces overlap, the ground found under the agent
    // can lie a little above or below the corner, which it would otherwise walk towards for ever.
    private bool IsOverEnd(Vector3 position)
    {
        var corners = _path.Corners;
        if (_corner != corners.Count - 1)
            return false;
        var end = corners[^1];
        var flat = new Vector2(end.X - position.X, end.Z - position.Z);
        return flat.Length() <= MathF.Max(StoppingDistance, ArrivalTolerance);
    }

    private void Arrive(Vector3 position)
    {
        if (StoppingDistance <= ArrivalTolerance)
            position = _path.Corners[^1];
        Transform.Position = position;
        ResetPath();
    }

    /// <summary>Steps aside from other agents that are too close, never off the surface.</summary>
    private Vector3 Avoid(Vector3 position, float remaining)
    {
        if (
            ObstacleAvoidance == ObstacleAvoidanceType.None
            || remaining < Radius * AvoidanceFadeRadii
        )
            return position;
        var push = Vector3.Zero;
        foreach (var other in Active)
        {
            if (ReferenceEquals(other, this))
                continue;
            var away = position - other.Transform.Position;
            away.Y = 0;
            var reach = (Radius + other.Radius) * AvoidanceReach;
            var distance = away.Length();
            if (distance >= reach || distance <= 0)
                continue;
            push += away / distance * (reach - distance);
        }
        if (push == Vector3.Zero)
            return position;
        var strength = (float)ObstacleAvoidance / (float)ObstacleAvoidanceType.HighQuality;
        var target = position + push * (0.5f * strength);
        return NavigationMesh.Raycast(position, target, out _, AreaMask) ? position : target;
    }

    private void Turn(Vector3 velocity, float deltaTime)
    {
        if (!UpdateRotation)
            return;
        var up = UpdateUpAxis ? Vector3.UnitY : Transform.Up;
        var forward = velocity - Vector3.Dot(velocity, up) * up;
        if (forward.LengthSquared() < 1e-8f)
            return;
        var current = Transform.Rotation;
        var goal = Angles.LookRotation(Vector3.Normalize(forward), up);
        var angle =
            2
            * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, goal)), 0, 1))
            * 180
            / MathF.PI;
        var most = AngularSpeed * deltaTime;
        Transform.Rotation = angle <= most ? goal : Quaternion.Slerp(current, goal, most / angle);
    }

    // A path is pulled tight round the corners of obstacles, so a cast along it grazes them after every rebuild;
    // it is blocked only where a point on it lies off the ground by more than a graze. Planned again from wherever
    // the agent stands, where two ways round are near alike, it would turn back and forth on the spot.
    private bool IsBlocked()
    {
        var corners = _path.Corners;
        var from = Transform.Position;
        for (var i = _corner; i < corners.Count; i++)
        {
            if (
                NavigationMesh.Raycast(from, corners[i], out _, AreaMask)
                && LeavesTheGround(from, corners[i])
            )
                return true;
            from = corners[i];
        }
        return false;
    }

    private bool LeavesTheGround(Vector3 from, Vector3 to)
    {
        if (NavigationMesh.GridAt(from, AreaMask) is not { } grid)
            return true;
        var samples = (int)
            MathF.Ceiling(Vector3.Distance(from, to) / (grid.CellSize * SampleShare));
        for (var k = 0; k <= samples; k++)
        {
            var point = Vector3.Lerp(from, to, samples == 0 ? 0 : (float)k / samples);
            if (
                !grid.TryLocate(
                    point,
                    grid.CellSize * GrazeShare,
                    grid.LocateHeight,
                    false,
                    AreaMask,
                    out _,
                    out _
                )
            )
                return true;
        }
        return false;
    }

    private void Replan()
    {
        var destination = Destination;
        if (!CalculatePath(destination, _scratch) || !SetPath(_scratch))
            ResetPath();
    }

    private bool Locate(Vector3 point, out Vector3 onSurface, out NavigationGrid? grid)
    {
        onSurface = point;
        grid = NavigationMesh.GridAt(point, AreaMask);
        return grid is not null
            && grid.TryLocate(
                point,
                grid.LocateReach,
                grid.LocateHeight,
                false,
                AreaMask,
                out _,
                out onSurface
            );
    }

    private sealed class State
    {
        public List<NavigationAgent> Active { get; } = [];
    }
}
