/*
 * Starts a newcomer's game, waits for the arrival cinematic to run and checks that the services it
 * works with are the very objects the game holds. The check goes from the cinematic service to its
 * locator and on to the behaviour of every clip in the timeline's graph, so a second locator
 * handed to a clip fails the test.
 */
using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Cinematics;

/// <summary>The running game hands a cinematic's timeline and every clip it plays its own services.</summary>
public sealed class CinematicServiceTests
{
    [Fact]
    public void The_arrival_cinematic_starts_with_the_games_services_in_its_timeline_and_in_every_clip()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var main = player.Game.Main;
        var cinematics = main.CinematicService;
        // Both conditions matter: the cast to TutorialTimeline and the graph read below need a
        // current timeline of that type.
        player.WaitUntil(
            () => cinematics.IsActive && cinematics.GetCurrentTimeline() is TutorialTimeline,
            "the arrival cinematic to start"
        );

        Assert.Same(main.InteractionQueueService, cinematics.InteractionQueueService);
        Assert.Equal(ZoneTypeNames.Key.CinematicFreshBread, cinematics.LastTutorialTimeline);
        var timeline = (TutorialTimeline)cinematics.GetCurrentTimeline()!;
        var locator = main.TutorialServiceLocator;
        Assert.Same(locator, cinematics.Locator);
        Assert.Same(main.MessageHub, locator.MessageHub);
        Assert.Same(main.ZoneInfoService, locator.ZoneinfoService);
        Assert.Same(main.GameWorldReferenceService, locator.GameWorldReferenceService);
        Assert.Same(main.MainHudService, locator.MainHudService);
        Assert.Same(main.UiServiceWrapper, locator.UiServiceWrapper);
        // Every clip's behaviour was made as the cinematic started, with the services the timeline was given.
        var graph = timeline.SceneObject.GetComponent<TimelineDirector>()!.Graph;
        Assert.NotNull(graph);
        var behaviours = timeline
            .GetTracks()
            .SelectMany(track => track.Clips)
            .Select(clip => graph.BehaviourOf(clip))
            .ToList();
        // Assert.All passes on an empty list, so without this line a timeline with no clips would
        // prove nothing.
        Assert.NotEmpty(behaviours);
        // Each behaviour must derive from TutorialPlayableBehaviour, since its Locator is read
        // through that type.
        Assert.All(
            behaviours,
            behaviour =>
                Assert.Same(
                    locator,
                    Assert.IsAssignableFrom<TutorialPlayableBehaviour>(behaviour).Locator
                )
        );
        player.ThrowIfErrors();
    }
}
