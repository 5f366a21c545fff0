using Brindor.Engine.UI;
using Brindor.Game.Tutorial.Highlights;
using Brindor.Game.UI.Highlight;

namespace Brindor.Playthrough.Driver;

/// <summary>
/// Does what the tutorial points at, as a new player does: presses where the hand's finger is, or taps the world
/// object the marker arrow stands over.
/// </summary>
public static class Guide
{
    // A press where the hand points, and then a moment for the game to answer before the next look.
    private const int AnswerFrames = 20;

    // About a minute of play: long enough for the character to walk across the island and chop.
    private const int PressAgainFrames = 3600;

    /// <summary>Where the hand points on screen, when it shows.</summary>
    public static System.Numerics.Vector2? Hand()
    {
        foreach (var hand in ScreenFinder.Shown<TutorialHighlightView>())
        {
            // A hand left over a element that has gone points at nothing a player could press.
            if (
                hand is { IsPointerShown: true, PointerTransform: { } finger }
                && hand.Target?.SceneObject.ActiveInHierarchy != false
            )
                return HeadlessPlayer.ScreenPointOf(finger);
        }
        return null;
    }

    /// <summary>The screen element the hand points at, when it points at one.</summary>
    public static RectTransform? PointedElement() =>
        ScreenFinder
            .Shown<TutorialHighlightView>()
            .Where(hand => hand.IsPointerShown)
            .Select(hand => hand.Target?.SceneObject.GetComponent<RectTransform>())
            .FirstOrDefault(rect => rect is { SceneObject.ActiveInHierarchy: true });

    /// <summary>The world object under a marker arrow, when one shows.</summary>
    public static Engine.Scenes.SceneObject? Marked(HeadlessPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return Marked(player.Game);
    }

    /// <inheritdoc cref="Marked(HeadlessPlayer)"/>
    public static Engine.Scenes.SceneObject? Marked(Content.Wiring.RunningGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var marker = Finding
            .AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<PositionMarkerView>())
            .FirstOrDefault(m => m is { IsMarkerActive: true });
        return
            marker is not null
            && game.Main.GameWorldReferenceService.TryGetWorldReference(
                marker.Entity,
                out var marked
            )
            && marked.SceneObject.ActiveInHierarchy
            ? marked.SceneObject
            : null;
    }

    /// <summary>Presses the one thing pointed at; false when nothing is pointed at.</summary>
    public static bool Follow(HeadlessPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (Hand() is { } point)
        {
            // The hand's finger is on the element: a player presses it once it takes presses.
            if (PointedElement() is { } element)
                player.Tap(element);
            else
                player.Tap(point);
            LookAgainWhen(player, () => Hand() != point);
            return true;
        }
        if (Marked(player) is { } marked)
        {
            player.Tap(marked);
            // The character walks over and works on it; a player waits to see the marker move on.
            LookAgainWhen(player, () => Marked(player) != marked);
            return true;
        }
        return false;
    }

    /// <summary>Where the running tutorial stands, for a report.</summary>
    public static string Waiting(HeadlessPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return Waiting(player.Game);
    }

    /// <inheritdoc cref="Waiting(HeadlessPlayer)"/>
    public static string Waiting(Content.Wiring.RunningGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return
            game.Main.CinematicService.GetCurrentTimeline()
                is Game.Tutorial.Timelines.TutorialTimeline timeline
            ? $"{timeline.Status} at step {timeline.Time} on \"{timeline.GetCurrentCheckpoint()?.StepName}\", hand {Hand()?.ToString() ?? "hidden"}, marker on {Marked(game)?.Name ?? "nothing"}, wood {game.Main.ZoneInfoService.Player!.Items.GetAmount(ZoneSimulation.Catalogue.ZoneTypeNames.Key.Wood, game.Main.TimeService.GetDateTimeNow())}"
            : "for no timeline";
    }

    // A pointer that stays where it was after a while asks for the press again.
    private static void LookAgainWhen(HeadlessPlayer player, Func<bool> movedOn)
    {
        for (var frames = 0; frames < PressAgainFrames && !movedOn(); frames += AnswerFrames)
            player.Step(AnswerFrames);
    }

    /// <summary>Follows the pointers until <paramref name="done"/> holds, looking again every few frames.</summary>
    public static void FollowUntil(HeadlessPlayer player, Func<bool> done, string what)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(done);
        var start = Engine.Timing.EngineTime.FrameCount;
        while (!done())
        {
            try
            {
                if (!Follow(player))
                    player.Step(AnswerFrames);
            }
            catch (PlaythroughException failed)
            {
                throw new PlaythroughException(
                    $"{failed.Message} The tutorial waits {Waiting(player)}"
                );
            }
            if (Engine.Timing.EngineTime.FrameCount - start > player.Patience)
                throw new PlaythroughException(
                    $"Following the tutorial did not lead to {what}: it waits {Waiting(player)}"
                );
        }
    }
}
