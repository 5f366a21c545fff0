using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Guidance.Highlight;

/// <summary>
/// Footprints that walk from the player's character toward a place along a walkable path. They start once the
/// player has stood still for a while and far enough from the place, and stop at its end or when the player walks
/// away from them.
/// </summary>
public sealed class PathMarkerView : Component
{
    // The path is smoothed into a curve sampled every fifth of a segment, bending at most a unit from a corner.
    private const float CurveResolution = 0.2f;
    private const float CurveControlLength = 1;

    // Rays down to the terrain start this far above the walking point.
    private const float RayLift = 1;

    private readonly List<Vector3> _path = [];
    private readonly NavigationPath _navigationPath = new();
    private int _currentStep;
    private Vector3 _playerPosition;
    private Vector3 _lastTarget;
    private bool _resetPath = true;
    private float _nextPathHint;
    private float _currentPathHint;
    private bool _markerIsVisible;
    private Vector3 _currentPosition;
    private Quaternion _currentRotation = Quaternion.Identity;
    private Vector3 _leftFootOffset;
    private Vector3 _rightFootOffset;
    private Quaternion _leftFootRotation = Quaternion.Identity;
    private Quaternion _rightFootRotation = Quaternion.Identity;
    private int _lastFoot;

    [field: Inject]
    public IGameWorldReferenceService ReferenceService { get; } = null!;

    [field: Inject]
    public IRayCastService RayCastService { get; } = null!;

    /// <summary>At least one each; a foot is reused in turn, so the trail fades as the first ones move on.</summary>
    public List<Transform> LeftFoots { get; set; } = [];

    public List<Transform> RightFoots { get; set; } = [];

    public Vector3 TargetPosition { get; set; }

    /// <summary>World units a second.</summary>
    public float Speed { get; set; }

    public float InitialWaitTime { get; set; } = 6;

    public float StandStillTime { get; set; } = 3;

    /// <summary>Nearer the target than this, no hint starts.</summary>
    public float MinDistance { get; set; } = 8;

    /// <summary>Farther from the walking point than this, the hint stops.</summary>
    public float MaxDistance { get; set; } = 16;

    public float StepsPerSecond { get; set; } = 4;

    /// <summary>Height of a footprint over the ground.</summary>
    public float Offset { get; set; } = 0.1f;

    public bool IsVisible => _markerIsVisible;

    /// <summary>The walking point of the running hint.</summary>
    public Vector3 WalkingPoint => _currentPosition;

    // Set up before the first frame, since a template fills the foot lists after adding the view.
    protected override void Start()
    {
        if (LeftFoots.Count == 0 || RightFoots.Count == 0)
            throw new InvalidOperationException(
                $"{nameof(PathMarkerView)} needs at least one left and one right foot"
            );
        _leftFootOffset = LeftFoots[0].LocalPosition;
        _rightFootOffset = RightFoots[0].LocalPosition;
        _leftFootRotation = LeftFoots[0].LocalRotation;
        _rightFootRotation = RightFoots[0].LocalRotation;
        HideFeet();
    }

    protected override void OnEnable() => _nextPathHint = EngineTime.Time + InitialWaitTime;

    public void StopPathHint()
    {
        _markerIsVisible = false;
        HideFeet();
    }

    protected override void Update()
    {
        if (ReferenceService?.PlayerCharacter is not { IsDestroyed: false } player)
            return;
        var now = EngineTime.Time;
        var position = player.Transform.Position;
        if (position != _playerPosition)
        {
            _nextPathHint = MathF.Max(_nextPathHint, now + StandStillTime);
            _playerPosition = position;
            _resetPath = true;
        }
        if (_markerIsVisible)
        {
            if (Vector3.Distance(position, _currentPosition) <= MaxDistance)
                UpdatePathHint(now);
            else
                StopPathHint();
        }
        else if (_nextPathHint <= now && Vector3.Distance(position, TargetPosition) > MinDistance)
        {
            StartPathHint(now, player.Transform.Rotation);
        }
    }

    private void StartPathHint(float now, Quaternion playerRotation)
    {
        _currentPathHint = now;
        if (_resetPath || TargetPosition != _lastTarget)
            FindPath();
        if (_path.Count == 0)
            return;
        _currentPosition = _playerPosition;
        _currentRotation = playerRotation;
        _currentStep = 0;
        _lastFoot = 0;
        _markerIsVisible = true;
    }

    // Starts out in the facing of the last hint, which is still the current one here.
    private void FindPath()
    {
        _resetPath = false;
        _lastTarget = TargetPosition;
        _path.Clear();
        var found =
            NavigationMesh.CalculatePath(
                _playerPosition,
                TargetPosition,
                NavigationMesh.AllAreas,
                _navigationPath
            )
            && _navigationPath.CornerCount > 0;
        if (
            !found
            && NavigationMesh.FindClosestEdge(TargetPosition, out var edge, NavigationMesh.AllAreas)
        )
            found =
                NavigationMesh.CalculatePath(
                    _playerPosition,
                    edge.Position,
                    NavigationMesh.AllAreas,
                    _navigationPath
                )
                && _navigationPath.CornerCount > 0;
        if (found)
            BezierCurveUtil.CalculateCurvedWayPoints(
                _path,
                0,
                CurveResolution,
                CurveControlLength,
                _navigationPath.Corners,
                Vector3.Transform(Vector3.UnitZ, _currentRotation)
            );
    }

    private void UpdatePathHint(float now)
    {
        var budget = Speed * EngineTime.DeltaTime;
        while (budget > 0 && _currentStep < _path.Count)
        {
            var segment = _path[_currentStep] - _currentPosition;
            var length = segment.Length();
            if (budget >= length)
            {
                _currentPosition = _path[_currentStep];
                _currentStep++;
                budget -= length;
            }
            else
            {
                _currentPosition += segment / length * budget;
                budget = 0;
            }
            var flat = segment with { Y = 0 };
            if (flat != Vector3.Zero)
                _currentRotation = Angles.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        }
        PlaceFootstep(now);
        if (_currentStep == _path.Count)
            StopPathHint();
    }

    // Feet alternate every half step, the left first, and at most one is set down a frame.
    private void PlaceFootstep(float now)
    {
        var step = 1 / StepsPerSecond;
        var elapsed = now - _currentPathHint;
        var halfSteps = (int)(elapsed / (step * 0.5f));
        if (halfSteps <= _lastFoot)
            return;
        _lastFoot = halfSteps;
        if (elapsed % step >= step * 0.5f)
            PlaceFootOnGround(
                LeftFoots[halfSteps / 2 % LeftFoots.Count],
                _leftFootOffset,
                _leftFootRotation
            );
        else
            PlaceFootOnGround(
                RightFoots[halfSteps / 2 % RightFoots.Count],
                _rightFootOffset,
                _rightFootRotation
            );
    }

    private void PlaceFootOnGround(Transform foot, Vector3 offset, Quaternion rotation)
    {
        var p = _currentPosition + Vector3.Transform(offset, _currentRotation);
        var height = _currentPosition.Y;
        if (
            RayCastService is { } casts
            && casts.RayCastNearestHit(
                new Vector3(p.X, _currentPosition.Y + RayLift, p.Z),
                -Vector3.UnitY,
                casts.TerrainLayerMask,
                out var hit
            )
        )
            height = hit.Point.Y + Offset;
        foot.Position = new Vector3(p.X, height, p.Z);
        foot.Rotation = _currentRotation * rotation;
        foot.SceneObject.SetActive(true);
    }

    private void HideFeet()
    {
        foreach (var foot in LeftFoots.Concat(RightFoots))
            foot.SceneObject.SetActive(false);
    }
}
