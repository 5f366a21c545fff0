using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips.Scenes;

namespace Brindor.Content.Cinematics.Checks;

/// <summary>One rule of the timelines' check: it names what it finds wrong, one problem a line.</summary>
public abstract class TimelineRule
{
    public abstract IEnumerable<string> Check(
        TimelineAsset timeline,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    );

    /// <summary>The clips that halt their timeline: checkpoints, waits and scene loads and unloads.</summary>
    protected static IEnumerable<TimelineClip> Halting(TimelineAsset timeline) =>
        timeline
            .Tracks.SelectMany(track => track.Clips)
            .Where(clip =>
                clip.Asset
                    is TimelineCheckpointAsset
                        or TimelineWaitForSecondsAsset
                        or TimelineLoadSceneAsset
                        or TimelineUnloadSceneAsset
            );

    protected static IEnumerable<(
        TimelineClip Clip,
        TimelineCheckpointAsset Checkpoint
    )> Checkpoints(TimelineAsset timeline) =>
        timeline
            .Tracks.SelectMany(track => track.Clips)
            .Where(clip => clip.Asset is TimelineCheckpointAsset)
            .Select(clip => (clip, (TimelineCheckpointAsset)clip.Asset));
}

/// <summary>A checkpoint is known by a 16-byte id: without one it cannot even be made.</summary>
public sealed class CheckpointsWithoutId : TimelineRule
{
    public override IEnumerable<string> Check(
        TimelineAsset timeline,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    ) =>
        Checkpoints(timeline)
            .Where(found => !found.Checkpoint.IsGuidValid)
            .Select(found => $"{timeline.Name}: the checkpoint {found.Clip} has no 16-byte id");
}

/// <summary>A checkpoint whose first group is empty passes at once, whatever its other groups hold.</summary>
public sealed class CheckpointsWithoutFirstGroup : TimelineRule
{
    public override IEnumerable<string> Check(
        TimelineAsset timeline,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    ) =>
        Checkpoints(timeline)
            .Where(found => found.Checkpoint.CompletionConditions is not { Length: > 0 })
            .Select(found =>
                $"{timeline.Name}: the checkpoint {found.Clip} has nothing in its first group"
            );
}

/// <summary>A rewind of one step evaluates the checkpoint again without entering it: the run goes on past it.</summary>
public sealed class ShortRewinds : TimelineRule
{
    public const int LeastUnits = 2;

    public override IEnumerable<string> Check(
        TimelineAsset timeline,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    ) =>
        Checkpoints(timeline)
            .Where(found =>
                found.Checkpoint.RewindConditions is { Length: > 0 }
                && found.Checkpoint.RewindUnits < LeastUnits
            )
            .Select(found =>
                $"{timeline.Name}: the checkpoint {found.Clip} rewinds fewer than {LeastUnits} steps"
            );
}

/// <summary>
/// A timeline that never halts ends inside the call that plays it, and the cinematic service that started it
/// never leaves its playing state.
/// </summary>
public sealed class TimelinesWithoutHalt : TimelineRule
{
    public override IEnumerable<string> Check(
        TimelineAsset timeline,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    )
    {
        var halts = Halting(timeline)
            .Any(clip =>
                clip.Asset
                    is not TimelineCheckpointAsset { CompletionConditions: not { Length: > 0 } }
            );
        return halts ? [] : [$"{timeline.Name} never halts"];
    }
}

/// <summary>Two clips that halt on one step overwrite each other's halt.</summary>
public sealed class SharedHaltSteps : TimelineRule
{
    public override IEnumerable<string> Check(
        TimelineAsset timeline,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    ) =>
        Halting(timeline)
            .GroupBy(clip => Math.Floor(clip.Start))
            .Where(step => step.Count() > 1)
            .Select(step =>
                $"{timeline.Name}: {string.Join(" and ", step)} halt on step {step.Key}"
            );
}

/// <summary>A clip that names a screen element no screen registers waits for it for ever.</summary>
public sealed class UnregisteredUiKeys : TimelineRule
{
    public override IEnumerable<string> Check(
        TimelineAsset timeline,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    ) =>
        timeline
            .Tracks.SelectMany(track => track.Clips)
            .SelectMany(clip => UiKeys.Named(clip.Asset).Select(key => (clip, key)))
            .Where(named => !registered.Contains(Kind(named.key)))
            .Select(named =>
                $"{timeline.Name}: {named.clip} names {named.key.ZoneType}, which no screen registers"
            );

    // Screens register some keys once per entity or per good: the kind stands for all of them.
    private static Game.UI.Hud.UiReferenceKey Kind(Game.UI.Hud.UiReferenceKey key) =>
        key with
        {
            EntityFilter = ZoneSimulation.Ids.EntityReference.Invalid,
            TypeFilter = ZoneSimulation.Catalogue.ZoneTypeNames.Key.None,
        };
}
