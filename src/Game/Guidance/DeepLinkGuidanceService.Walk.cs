using System.Numerics;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance;

// Where the footprints lead: the guidance's nearest target on the stage the player stands on.
public sealed partial class DeepLinkGuidanceService
{
    /// <summary>While the tutorial leads, its own hand is the only guide.</summary>
    public bool TutorialLeads => IsTutorialLeading();

    /// <summary>
    /// The nearest target on this stage of a guidance the player asked for, and where it stands; false for none,
    /// and for the markers the guidance sets by itself.
    /// </summary>
    public bool TryGetWalkTarget(out EntityId entity, out Vector3 position)
    {
        entity = EntityId.Invalid;
        position = default;
        if (
            !IsActive
            || !State.ActiveGuidance
            || State.CurrentGuidance
                is not {
                    Response: GuidanceResponse.FoundInStage or GuidanceResponse.FoundInStageHidden,
                    TargetLocations: [var target, ..],
                }
            || Info.Stage is not { } stage
            || target.Location.StageId != CurrentStage
            || !stage.Location.HasData(target.Location.EntityId)
        )
            return false;
        entity = target.Location.EntityId;
        position = Engine(stage.Location.GetPosition(entity)) + Engine(target.Offset);
        return true;
    }
}
