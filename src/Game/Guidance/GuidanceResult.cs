using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Guidance;

/// <summary>What the last guide-me-to search found.</summary>
public enum GuidanceResponse
{
    NotFound = 0,
    FoundInStage = 1,
    FoundInStageHidden = 2,
    FoundOutsideStage = 3,
    FoundOutsideStageHidden = 4,
    FoundInWoldMap = 5,
    FoundInBuildMenu = 6,
    FoundInCollections = 7,
    FoundInQuestScreen = 8,
    FoundInOrderboard = 9,
}

/// <summary>One target of a guidance: where it stands, and an offset for the camera and the marker.</summary>
public readonly record struct GuidanceLocationData(ZoneLocationState Location, ZoneVector3 Offset);

/// <summary>The outcome of the last guide-me-to search; the targets are read, never kept.</summary>
public readonly record struct GuidanceResult(
    GuidanceResponse Response,
    IReadOnlyList<GuidanceLocationData>? TargetLocations
);
