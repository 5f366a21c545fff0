using Brindor.Engine.Timeline;
using Brindor.Game.UI.Catalogue;

namespace Brindor.Content.Cinematics.Checks;

/// <summary>
/// Checks the shipped timelines, one rule a class: checkpoints with ids and first groups, rewinds long enough to
/// enter their checkpoint again, a real halt in every timeline, one halt a step, only registered elements, and a line for every held wait and every marker.
/// </summary>
public static class TimelineCheck
{
    public static IReadOnlyList<TimelineRule> Rules { get; } =
    [
        new CheckpointsWithoutId(),
        new CheckpointsWithoutFirstGroup(),
        new ShortRewinds(),
        new TimelinesWithoutHalt(),
        new SharedHaltSteps(),
        new UnregisteredUiKeys(),
        new HeldWithoutHint(),
        new MarkersWithoutHint(),
    ];

    /// <summary>The problems of the shipped cinematics' timelines.</summary>
    public static IReadOnlyList<string> Run(UiDefinitions screens) =>
        Run(CinematicContent.Timelines(screens), UiKeys.Registered);

    public static IReadOnlyList<string> Run(
        IEnumerable<TimelineAsset> timelines,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    ) =>
        [
            .. timelines.SelectMany(timeline =>
                Rules.SelectMany(rule => rule.Check(timeline, registered))
            ),
        ];
}
