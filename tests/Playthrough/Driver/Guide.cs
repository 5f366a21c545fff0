using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Tutorial.Highlights;

namespace Brindor.Playthrough.Driver;

/// <summary>
/// Does what the tutorial points at, as a new player does: presses where the hand's finger is, drags from where the
/// dragging hand rests to where the arrow or the marker shows, or taps the world object the marker arrow stands over.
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
        foreach (var hand in ScreenFinder.Shown<TutorialHighlightView>().Where(h => !h.Drags))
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
    public static RectTransform? PointedElement() => Target(drags: false);

    /// <summary>The screen element the dragging hand rests on, when it shows: a drag starts there.</summary>
    public static RectTransform? DragStart() => Target(drags: true);

    private static RectTransform? Target(bool drags) =>
        ScreenFinder
            .Shown<TutorialHighlightView>()
            .Where(hand => hand.IsPointerShown && hand.Drags == drags)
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
        var markers = Finding
            .AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<PositionMarkerView>())
            .Where(m => m is { IsMarkerActive: true })
            .ToList();
        // The tutorial's markers carry no direction arrow; guidance of its own may mark a site meanwhile.
        var highlights = game.Main.UiHighlightService.GetAllHighlights();
        var marker =
            markers.FirstOrDefault(m =>
                highlights.TryGetValue(m!.Entity, out var shown) && !shown.AllowDirectionMarker
            ) ?? markers.FirstOrDefault();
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
        var before = Progress(player);
        if (DragStart() is { } from && DragEnd(player) is { } to)
        {
            player.WaitUntil(
                () => HeadlessPlayer.TakesTaps(from),
                $"{from.SceneObject.Name} to take a press"
            );
            player.DragThrough(HeadlessPlayer.ScreenPointOf(from), to);
            LookAgainWhen(player, before, () => DragStart() != from);
            return true;
        }
        if (Hand() is { } point)
        {
            // The hand's finger is on the element: a player presses it once it takes presses.
            if (PointedElement() is { } element)
                player.Tap(element);
            else
                player.Tap(point);
            LookAgainWhen(player, before, () => Hand() != point);
            return true;
        }
        // A selected object shows its panel, and its bubble, in place of the marker; the hint names it.
        if ((Marked(player) ?? MarkedForTutorial(player.Game)) is { } marked)
        {
            player.Tap(marked);
            // The character walks over and works on it; a player waits to see the marker move on.
            LookAgainWhen(
                player,
                before,
                () => (Marked(player) ?? MarkedForTutorial(player.Game)) != marked
            );
            return true;
        }
        return false;
    }

    // A drag ends on the element the arrow points at, or on the world object under the marker.
    private static System.Numerics.Vector2? DragEnd(HeadlessPlayer player)
    {
        if (PointedElement() is { } slot)
            return HeadlessPlayer.ScreenPointOf(slot);
        if (MarkedForTutorial(player.Game) is not { } marked)
            return null;
        // A panel opening glides its object above it; the finger goes where the object then rests.
        player.WaitUntil(
            () => player.GameCamera?.IsCurrentlyMovingToTarget() != true,
            "the view to come to rest"
        );
        return player.ScreenPointOf(marked.Transform.Position, marked.Name);
    }

    /// <summary>
    /// The world object the tutorial marks, also while an open panel hides the marker: a player who tapped it
    /// still knows where it stands.
    /// </summary>
    public static Engine.Scenes.SceneObject? MarkedForTutorial(Content.Wiring.RunningGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var world = game.Main.GameWorldReferenceService;
        return game
            .Main.UiHighlightService.GetAllHighlights()
            .Where(marked => !marked.Value.AllowDirectionMarker)
            .Select(marked =>
                world.TryGetWorldReference(marked.Key, out var found) ? found.SceneObject : null
            )
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    /// <summary>The name of the step the running tutorial stands at, if one runs.</summary>
    public static string? StepName(HeadlessPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return
            player.Game.Main.CinematicService.GetCurrentTimeline()
                is Game.Tutorial.Timelines.TutorialTimeline timeline
            ? timeline.GetCurrentCheckpoint()?.StepName
            : null;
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
            ? $"{timeline.Status} at step {timeline.Time} on \"{timeline.GetCurrentCheckpoint()?.StepName}\", hand {Hand()?.ToString() ?? "hidden"}, dragging hand {(DragStart() is null ? "hidden" : "shown")}, marker on {Marked(game)?.Name ?? "nothing"}, tutorial marks {MarkedForTutorial(game)?.Name ?? "nothing"} of {game.Main.UiHighlightService.GetAllHighlights().Count}, screens {string.Join(", ", ScreenFinder.Shown<Game.UI.Views.GameUiView>().Select(screen => screen.SceneObject.Name).Where(name => !name.StartsWith("Hud", StringComparison.Ordinal)))}"
            : $"for no timeline, with {Held(game.Main.InputRestrictionService)}";
    }

    // Which hold on input is left, so a report shows who set it.
    private static string Held(Game.Tutorial.Restriction.InputRestrictionService restrictions) =>
        $"world off {restrictions.IsWorldInteractionDisabled()}, on [{string.Join(", ", restrictions.GetWhitelistedEntities())}] and [{string.Join(", ", restrictions.GetWhitelistedZonetypes())}]";

    // A pointer that stays where it was after a while asks for the press again. A player looks again at once
    // when the tutorial has moved to its next step, or when the press brought up a price to tap and pay.
    private static void LookAgainWhen(HeadlessPlayer player, Moment before, Func<bool> movedOn)
    {
        for (
            var frames = 0;
            frames < PressAgainFrames && !movedOn() && !Progress(player).Beyond(before);
            frames += AnswerFrames
        )
            player.Step(AnswerFrames);
    }

    // Where the tutorial stands and how many prices stand over the island.
    private readonly record struct Moment(object? Checkpoint, int Prices)
    {
        public bool Beyond(Moment earlier) =>
            !ReferenceEquals(Checkpoint, earlier.Checkpoint) || Prices > earlier.Prices;
    }

    private static Moment Progress(HeadlessPlayer player) =>
        new(
            player.Game.Main.CinematicService.GetCurrentTimeline()
                is Game.Tutorial.Timelines.TutorialTimeline timeline
                ? timeline.GetCurrentCheckpoint()
                : null,
            player
                .Game.Main.GameWorldOverlayService.GetOverlayEntities()
                .Count(overlay =>
                    !overlay.Unregister
                    && overlay.Id.OverlayType == Game.World.Overlays.GameWorldOverlayType.EnergyCost
                )
        );

    /// <summary>
    /// Follows the pointers through every part of the tutorial still to play, the harvest's and the bakery's after
    /// the arrival's, until none is left and the input is free: between two parts the last one's hold may linger.
    /// </summary>
    public static void FollowToTheEnd(HeadlessPlayer player, string what = "the tutorial's end")
    {
        ArgumentNullException.ThrowIfNull(player);
        var main = player.Game.Main;
        FollowUntil(
            player,
            () =>
                !main.CinematicService.IsCinematicPlaying()
                && !main.CinematicService.HasPendingCinematic()
                && !main.InputRestrictionService.HasActiveInputRestrictions(),
            what
        );
    }

    /// <summary>
    /// Follows the pointers until <paramref name="done"/> holds, looking again every few frames; <paramref name="follow"/>
    /// presses in place of <see cref="Follow"/>, for pointers a screen of its own shows.
    /// </summary>
    public static void FollowUntil(
        HeadlessPlayer player,
        Func<bool> done,
        string what,
        Func<HeadlessPlayer, bool>? follow = null
    )
    {
        follow ??= Follow;
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(done);
        var start = Engine.Timing.EngineTime.FrameCount;
        while (!done())
        {
            try
            {
                if (!follow(player))
                    player.Step(AnswerFrames);
            }
            // What was waited for may come while a press waits on its target, covering it (an error screen).
            catch (PlaythroughException) when (done())
            {
                return;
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
