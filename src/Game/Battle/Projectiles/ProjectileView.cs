/*
 * Shows one projectile and is reused for many flights. Its owner sets the entity store, then the
 * flight's data, then the graphic, and from then on asks for an update each frame. An update reads
 * the entity's ground position, turns the share of the way covered into a height on the arc, and
 * turns the view along its last move. The graphic loads through a callback, so trail and effect
 * may be missing for a while, and calls on them then do nothing.
 */
using System.Numerics;
using Brindor.Battle.Simulation;
using Brindor.Core.Assets.References;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Entities;
using Brindor.Entities.Transforms;
using Brindor.Game.Assets.Service;
using Brindor.Game.Effects.Triggers;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Projectiles;

/// <summary>
/// One projectile in flight: it follows its entity over the ground, rises on an arc from its launch height over a
/// control height given by its launch angle down to the target's height, and looks along its flight.
/// </summary>
public sealed class ProjectileView : Component
{
    /// <summary>
    /// Compared with a squared length, so the view turns only after a move of more than 0.1 units
    /// since the last update.
    /// </summary>
    public const float SpeedThreshold = 0.01f;

    // Degrees to radians in single precision.
    private const float DegreesToRadians = 0.017453292f;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    private TrailRenderer? _trailRenderer;
    private VisualEffectPlayer? _vfxPlayer;
    private Entity _entity;
    private EntityStore? _entityStore;
    private Vector3 _originPosition;
    private Vector3 _lastPosition;
    private float _originHeight;
    private float _maxHeight;
    private SceneObject? _currentProjectile;
    /// <summary>
    /// The reference last asked for, whose graphic may still be loading.
    /// </summary>
    private string _templateName = string.Empty;
    private float _scale;

    public float MaxHeight => _maxHeight;

    public void SetEntityStore(EntityStore store) => _entityStore = store;

    public void SetData(Entity entity, Vector3 position, float angle, float scale)
    {
        _entity = entity;
        // The launch point is split: its ground part measures the way covered, its height starts
        // the arc.
        _originPosition = position with { Y = 0 };
        _originHeight = position.Y;
        _scale = scale;
        var target = Target();
        var distance = Vector3.Distance(_originPosition, target);
        // A launch from height 2 at 45 degrees towards a target 10 away gives 2 + 1 * 10 = 12.
        _maxHeight = MaxHeightOf(_originHeight, angle, distance);
        SetEffectScale();
    }

    /// <summary>The arc's control height for a launch at <paramref name="angle"/> degrees towards a target so far.</summary>
    public static float MaxHeightOf(float originHeight, float angle, float distance) =>
        originHeight + (float)Math.Tan(angle * DegreesToRadians) * distance;

    /// <summary>The height on the arc at share <paramref name="t"/> of the way; never below the ground.</summary>
    public static float HeightOnArc(
        float t,
        float originHeight,
        float maxHeight,
        float targetHeight
    )
    {
        // A quadratic Bezier curve that starts and ends at the outer heights and is only pulled
        // towards the middle one. With heights 2, 12 and 0, halfway gives 0.25 * 2 + 0.5 * 12 +
        // 0.25 * 0 = 6.5.
        var h =
            (1 - t) * (1 - t) * originHeight + 2 * t * (1 - t) * maxHeight + t * t * targetHeight;
        // A target at the launch point makes the share 0 / 0, which is not a number, and a share
        // above 1 can fall below the ground; both give 0.
        return float.IsNaN(h) || h < 0 ? 0 : h;
    }

    public void SetGraphicTemplate(string reference)
    {
        // A reused view that flies the same graphic again keeps it and loads nothing.
        if (reference == _templateName)
            return;
        _templateName = reference;
        if (_currentProjectile is not null)
        {
            SceneObject.Destroy(_currentProjectile);
            // The trail and effect belonged to the destroyed graphic, so they are forgotten with
            // it.
            _currentProjectile = null;
            _trailRenderer = null;
            _vfxPlayer = null;
        }
        AssetService?.LoadAssetReference<SceneTemplate>(
            new AssetReference { GUID = reference },
            template =>
            {
                // The load may end after the view was destroyed or given another reference; its
                // result is then dropped.
                if (template is null || IsDestroyed || reference != _templateName)
                    return;
                _currentProjectile = template.Instantiate(SceneObject);
                _trailRenderer = _currentProjectile.GetComponentInChildren<TrailRenderer>(true);
                _vfxPlayer = _currentProjectile.GetComponentInChildren<VisualEffectPlayer>(true);
                // SetData may have run before this effect existed, so the scale is applied again.
                SetEffectScale();
            }
        );
    }

    public void ClearTrail() => _trailRenderer?.Clear();

    public void PlayImpact() => _vfxPlayer?.Play();

    public void UpdatePositionAndRotation()
    {
        // Once its entity is gone, the view stays where it was.
        if (_entityStore is not { } store || !store.Exists(_entity))
            return;
        var current = store.Get<Position>(_entity).Value;
        var target = Target();
        var covered = Vector3.Distance(current, _originPosition);
        var whole = Vector3.Distance(target, _originPosition);
        // The target is read anew at each update, so the share follows a moving one; 3 covered of
        // 12 gives 0.25.
        var t = covered / whole;
        var height = HeightOnArc(t, _originHeight, _maxHeight, target.Y);
        Transform.Position = current with { Y = height };
        var moved = Transform.Position - _lastPosition;
        _lastPosition = Transform.Position;
        if (moved.LengthSquared() > SpeedThreshold)
            Transform.Rotation = Angles.LookRotation(Vector3.Normalize(moved), Transform.Up);
    }

    /// <summary>
    /// Without a target the launch point stands in, which makes the distance 0 and the control
    /// height equal to the launch height.
    /// </summary>
    private Vector3 Target() =>
        _entityStore is { } store && store.Exists(_entity) && store.Has<TargetPosition>(_entity)
            ? store.Get<TargetPosition>(_entity).Value
            : _originPosition;

    private void SetEffectScale()
    {
        if (_vfxPlayer?.Effect is { } effect)
            effect.Scale = _scale;
    }
}
