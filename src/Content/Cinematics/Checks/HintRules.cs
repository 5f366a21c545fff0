using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Clips.Dialogs;
using Brindor.Game.Tutorial.Clips.Highlights;
using Brindor.Game.Tutorial.Restriction;
using AllowedPlayerInput = Brindor.Game.Tutorial.Restriction.RestrictPlayerObjectInteractionAsset.AllowedPlayerInput;

namespace Brindor.Content.Cinematics.Checks;

/// <summary>
/// A halt that holds the input must say what it waits for: a line set since the input was held, a dialog, the hand
/// on what to press, or the cinema bars of a scene that plays by itself. The first step waits behind the loading
/// screen, where nothing shows.
/// </summary>
public sealed class HeldWithoutHint : TimelineRule
{
    public override IEnumerable<string> Check(
        TimelineAsset timeline,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    )
    {
        var clips = timeline.Tracks.SelectMany(track => track.Clips).ToList();
        foreach (var halt in Checkpoints(timeline).Select(found => found.Clip))
        {
            if (halt.Start == 0)
                continue;
            var held = Last<RestrictPlayerObjectInteractionAsset>(clips, halt.Start);
            if (
                held is not { Asset: RestrictPlayerObjectInteractionAsset restriction }
                || restriction
                    is {
                        UiInteraction: AllowedPlayerInput.All,
                        WorldInteraction: AllowedPlayerInput.All,
                    }
            )
                continue;
            var said = clips.Any(clip =>
                clip.Start >= held.Start
                && clip.Start <= halt.Start
                && clip.Asset is TimelineLabelAsset { Message.Length: > 0 } or TimelineDialogAsset
            );
            var hand = clips.Any(clip =>
                clip.Asset is TimelineUIHighlightAsset && clip.Contains(halt.Start)
            );
            var bars =
                Last<TimelineShowMovieStripesAsset>(clips, halt.Start)?.Asset
                is TimelineShowMovieStripesAsset { Show: true };
            if (!said && !hand && !bars)
                yield return $"{timeline.Name}: {halt} holds the input and says nothing of what it waits for";
        }
    }

    private static TimelineClip? Last<T>(List<TimelineClip> clips, double at) =>
        clips.Where(clip => clip.Asset is T && clip.Start <= at).MaxBy(clip => clip.Start);
}

/// <summary>A marker over the island comes with its line, set on the step it appears.</summary>
public sealed class MarkersWithoutHint : TimelineRule
{
    public override IEnumerable<string> Check(
        TimelineAsset timeline,
        IReadOnlySet<Game.UI.Hud.UiReferenceKey> registered
    )
    {
        var clips = timeline.Tracks.SelectMany(track => track.Clips).ToList();
        return clips
            .Where(clip => clip.Asset is GameworldHighlightAsset or GameworldHighlightFarmPlotAsset)
            .Where(marker =>
                !clips.Any(clip =>
                    clip.Start == marker.Start
                    && clip.Asset is TimelineLabelAsset { Message.Length: > 0 }
                )
            )
            .Select(marker => $"{timeline.Name}: {marker} marks without a line saying why");
    }
}
