using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Engine.Curves;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Battle;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Battle.Presentation;

/// <summary>
/// One squad on the battlefield: a root on its cells with a collider to pick and drag it by, a unit view per unit
/// in formation, and a floating indicator with the unit type's icon, the side's banner and the squad's health.
/// </summary>
public sealed class UnitSquadView : Component, IOwnCameraTarget
{
    public const float PositionOffset = 0.5f;
    public const float ColliderPadding = 0.9f;
    public const float GroundOffset = 0.01f;
    public const float SmoothTime = 0.1f;
    public const float UnitPositionVariance = 0.1f;

    // Indicators closer than this give way to each other, to this distance.
    private const float IndicatorCrowding = 1.08f;
    private const float IndicatorSpacing = 1.2f;
    private const int IndicatorPushes = 5;

    // A quarter turn's half angle: players' units face +x, the enemy's -x.
    private const double FacingHalfAngle = 0.7853981852531433;

    public BoxCollider? colliderComponent { get; set; }
    public UnitSquadInfoIndicatorView? squadInfoIndicatorView { get; set; }
    public UiDynamicReferenceComponent? uiReferenceComponent { get; set; }
    public SceneTemplate? unitEntityTemplate { get; set; }

    private readonly List<UnitEntityView> _entityViews = [];
    private UnitData? _unitData;
    private bool _update = true;
    private float _hudAnchorHeight;
    private IBattleAudioController? _battleAudioController;
    private Vector3 _smoothingVelocity;

    public IReadOnlyList<UnitEntityView> EntityViews => _entityViews;

    public BattleUnitVO? BattleUnit { get; private set; }

    public bool IsUpdating => _update;

    /// <summary>The battle's camera, which shows the squads.</summary>
    public Engine.Cameras.Camera? SeenThrough =>
        BattleSceneLookup.Find<BattleCameraController>()?.Camera;

    /// <summary>A squad stands from its corner: what points at it aims at its middle.</summary>
    public Vector3 AimOffset => BattleUnit?.Extents3 ?? Vector3.Zero;

    public void Inject(IBattleAudioController? battleAudioController) =>
        _battleAudioController = battleAudioController;

    public void SetUnit(BattleUnitVO battleUnit, UnitData unitData)
    {
        ArgumentNullException.ThrowIfNull(battleUnit);
        BattleUnit = battleUnit;
        _unitData = unitData;
        var key = new UiReferenceKey(
            battleUnit.UnitType,
            default,
            ZoneTypeNames.Key.None,
            ZoneTypeNames.Group.Unit
        );
        // The tutorial points at the player's first squad of a type; the wolves and a second squad go unnamed.
        if (
            uiReferenceComponent is not null
            && !battleUnit.Enemy
            && uiReferenceComponent.UiReferenceService?.HasUiReference(key) != true
        )
            uiReferenceComponent.Reference = key;
        UpdatePositionAndScale();
        squadInfoIndicatorView?.SetUnit(battleUnit);
        var template =
            unitEntityTemplate
            ?? throw new InvalidOperationException("The squad view has no unit view template");
        for (var i = 0; i < battleUnit.SquadSize; i++)
        {
            var view = template.Instantiate<UnitEntityView>(SceneObject);
            view.Inject(_battleAudioController);
            view.SetUnit(unitData, !battleUnit.Enemy);
            _entityViews.Add(view);
        }
    }

    public void SetUnitViewDefinition(UnitViewDefinition viewDefinition)
    {
        ArgumentNullException.ThrowIfNull(viewDefinition);
        _hudAnchorHeight = viewDefinition.HudAnchorHeight;
        foreach (var view in _entityViews)
            view.SetBlobShadowRadius(viewDefinition.Radius);
    }

    /// <summary>Lays the units out in rows from the front, each a little off its slot, facing the other side.</summary>
    public void FormatSquad(float spacingX, float spacingY, float radius)
    {
        var squad =
            BattleUnit ?? throw new InvalidOperationException("The squad view has no squad");
        var data =
            _unitData ?? throw new InvalidOperationException("The squad view has no unit data");
        var n = _entityViews.Count;
        var perRow = data.UnitsPerRow;
        var rows = data.NumOfRows;
        var centre = squad.CenterPosition2;
        var depthStep = 2 * radius + spacingX;
        var widthStep = 2 * radius + spacingY;
        var f = squad.Enemy ? -1f : 1f;
        var angle = squad.Enemy ? -FacingHalfAngle : FacingHalfAngle;
        var facing = new Quaternion(0, (float)Math.Sin(angle), 0, (float)Math.Cos(angle));
        var x = 0f;
        var z = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i % perRow == 0)
            {
                x = i == 0 ? centre.X + f * depthStep * (rows - 1) * 0.5f : x - f * depthStep;
                var inRow = Math.Min(perRow, n - i);
                z = centre.Y - widthStep * (inRow - 1) * 0.5f;
            }
            var jx =
                -UnitPositionVariance + 2 * UnitPositionVariance * MathHelpers.Random.NextFloat();
            var jz =
                -UnitPositionVariance + 2 * UnitPositionVariance * MathHelpers.Random.NextFloat();
            var view = _entityViews[i];
            view.SetPosition(new Vector3(x + jx, 0, z + jz));
            view.Transform.Rotation = facing;
            view.SetBlobShadowRadius(radius);
            z += widthStep;
        }
        if (squadInfoIndicatorView is { } indicator)
        {
            var at = indicator.CachedTransform.Position;
            indicator.CachedTransform.Position = at with { Y = _hudAnchorHeight };
        }
    }

    /// <summary>Re-places root and collider after the squad moved.</summary>
    public void Refresh() => UpdatePositionAndScale();

    /// <summary>Puts the root on the squad's cells and the collider over its footprint.</summary>
    private void UpdatePositionAndScale()
    {
        if (BattleUnit is not { } squad)
            return;
        Transform.LocalPosition = new Vector3(squad.X, 0, squad.Y);
        if (colliderComponent is null)
            return;
        var (width, length) = squad.Size;
        colliderComponent.Center = new Vector3(
            width * PositionOffset,
            GroundOffset,
            length * PositionOffset
        );
        colliderComponent.Size = new Vector3(width * ColliderPadding, 1, length * ColliderPadding);
    }

    public void SetGraphicTemplate(SceneTemplate? graphic)
    {
        foreach (var view in _entityViews)
        {
            view.SetGraphicTemplate(graphic);
            view.SwitchAction(UnitAction.Waiting);
        }
    }

    public void UpdateEntityViews()
    {
        if (!_update || BattleUnit is not { } squad || _unitData is not { } data)
            return;
        var sum = 0;
        foreach (var view in _entityViews)
        {
            view.UpdateView();
            sum += view.CurrentHealth;
        }
        squadInfoIndicatorView?.SetHealth(sum, data.Health * squad.InitialSquadSize);
    }

    /// <summary>The indicator straight over the squad's centre, without smoothing or giving way.</summary>
    public void UpdateSquadIndicatorPositions()
    {
        if (_update && squadInfoIndicatorView is { } indicator)
            indicator.CachedTransform.Position = GetUnobstructedSquadCenterOfMassPosition();
    }

    /// <summary>The indicator glides towards the squad's centre, away from those placed earlier this frame.</summary>
    public void UpdateSquadIndicatorPositions(List<UnitSquadInfoIndicatorView> placedIndicators)
    {
        ArgumentNullException.ThrowIfNull(placedIndicators);
        if (!_update || squadInfoIndicatorView is not { } indicator)
            return;
        var p = GetUnobstructedSquadCenterOfMassPosition();
        for (var push = 0; push < IndicatorPushes; push++)
        {
            if (
                !placedIndicators.Exists(other =>
                    Vector3.Distance(other.CachedTransform.Position, p) < IndicatorCrowding
                )
            )
                break;
            foreach (var other in placedIndicators)
            {
                var from = other.CachedTransform.Position;
                if (Vector3.Distance(from, p) >= IndicatorSpacing)
                    continue;
                var away = p - from;
                var unit = away.LengthSquared() > 0 ? Vector3.Normalize(away) : Vector3.Zero;
                p = from + IndicatorSpacing * unit;
            }
        }
        placedIndicators.Add(indicator);
        if (float.IsNaN(p.X))
            return;
        indicator.CachedTransform.Position = SmoothDamp.Towards(
            indicator.CachedTransform.Position,
            p,
            ref _smoothingVelocity,
            SmoothTime
        );
    }

    /// <summary>The mean position of the living, shown units at the indicator's height; not a number when none is.</summary>
    public Vector3 GetUnobstructedSquadCenterOfMassPosition()
    {
        if (_entityViews.Count == 0)
            return squadInfoIndicatorView?.CachedTransform.Position ?? Vector3.Zero;
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var view in _entityViews)
        {
            if (view.IsDead || !view.SceneObject.ActiveSelf)
                continue;
            sum += view.CurrentPosition;
            count++;
        }
        var mean = sum / count;
        return mean with { Y = _hudAnchorHeight };
    }

    public void StopUpdating()
    {
        _update = false;
        squadInfoIndicatorView?.FadeOut();
    }
}
