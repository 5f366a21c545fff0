using System.Globalization;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tutorial.Timelines;

/// <summary>Where a tutorial run stood: nothing in the game keeps or reads one yet.</summary>
public sealed record TutorialProgress
{
    public string AppVersion { get; init; } = string.Empty;

    public int TimelineId { get; init; }

    public Guid CheckpointGUID { get; init; }

    public Dictionary<ZoneTypeNames.Key, ZoneTransformState> CharacterTransforms { get; init; } =
    [];

    public List<IZoneAction> Actions { get; init; } = [];

    public bool OfflineTutorialFinished { get; init; }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "TutorialProgress [OfflineTutorialFinished={0}, AppVersion={1}, TimeLineId={2}]",
            OfflineTutorialFinished,
            AppVersion,
            TimelineId
        );
}

/// <summary>How far a tutorial run has come.</summary>
public enum TutorialStatus
{
    StartPending = 0,
    InProgress = 1,
    Completed = 2,
}
