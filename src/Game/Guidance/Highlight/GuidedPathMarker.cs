using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance.Highlight;

/// <summary>
/// Points the footprints at what the guidance leads to, and keeps them leading there after its markers have gone,
/// until the player has come to it from afar, the target is gone or built, or another stage is entered.
/// </summary>
public sealed class GuidedPathMarker : Component
{
    private EntityId _target = EntityId.Invalid;
    private EntityId _stage = EntityId.Invalid;

    // Whether the player has been far from the target since it was set: only coming near from afar is arriving.
    private bool _wasAway;

    // Whether the target was a site still to be built when it was set: once built, there is nothing left to lead to.
    private bool _wasSite;

    [field: Inject]
    public DeepLinkGuidanceService GuidanceService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService ReferenceService { get; } = null!;

    /// <summary>The footprints, on a child object shown only while there is somewhere to lead.</summary>
    public PathMarkerView? Marker { get; set; }

    /// <summary>What the footprints lead to now; invalid while they lead nowhere.</summary>
    public EntityId Target => _target;

    protected override void Update()
    {
        if (Marker is not { } marker)
            return;
        var leads = Follow(marker);
        if (marker.SceneObject.ActiveSelf == leads)
            return;
        if (!leads)
            marker.StopPathHint();
        marker.SceneObject.SetActive(leads);
    }

    private bool Follow(PathMarkerView marker)
    {
        if (
            GuidanceService is not { IsActive: true } guidance
            || InfoService?.Stage is not { } stage
        )
            return Forget();
        var currentStage = stage.Location.CurrentStage;
        if (guidance.TryGetWalkTarget(out var entity, out var position))
        {
            if (entity != _target)
                _wasSite = stage.Construction.IsUnderConstruction(entity);
            _wasAway &= entity == _target;
            _target = entity;
            _stage = currentStage;
            marker.TargetPosition = position;
        }
        if (
            !_target.IsValid
            || _stage != currentStage
            || !stage.Location.HasData(_target)
            || (_wasSite && !stage.Construction.IsUnderConstruction(_target))
        )
            return Forget();
        if (ReferenceService?.PlayerCharacter is { IsDestroyed: false } player)
        {
            var near =
                Vector3.Distance(player.Transform.Position, marker.TargetPosition)
                <= marker.MinDistance;
            if (near && _wasAway)
                return Forget();
            _wasAway |= !near;
        }
        return !guidance.TutorialLeads;
    }

    private bool Forget()
    {
        _target = EntityId.Invalid;
        return false;
    }
}
