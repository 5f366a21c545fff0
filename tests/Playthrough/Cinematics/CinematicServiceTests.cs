using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Cinematics;

/// <summary>The running game fills a cinematic's timeline and every clip it plays from its own services.</summary>
public sealed class CinematicServiceTests
{
    [Fact]
    public void The_arrival_cinematic_starts_with_the_games_services_in_its_timeline_and_in_every_clip()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var main = player.Game.Main;
        var cinematics = main.CinematicService;
        player.WaitUntil(
            () => cinematics.IsActive && cinematics.GetCurrentTimeline() is TutorialTimeline,
            "the arrival cinematic to start"
        );

        Assert.Same(main.InteractionQueueService, cinematics.InteractionQueueService);
        Assert.Equal(ZoneTypeNames.Key.CinematicFreshBread, cinematics.LastTutorialTimeline);
        var timeline = (TutorialTimeline)cinematics.GetCurrentTimeline()!;
        Assert.Same(main.MessageHub, timeline.MessageHub);
        Assert.Same(main.ZoneInfoService, timeline.InfoService);
        Assert.Same(main.GameWorldReferenceService, timeline.GameWorldReferenceService);
        Assert.Same(main.MainHudService, timeline.MainHudService);
        // Every clip's behaviour was made as the cinematic started, each collaborator it marks filled.
        var graph = timeline.SceneObject.GetComponent<TimelineDirector>()!.Graph;
        Assert.NotNull(graph);
        var behaviours = timeline
            .GetTracks()
            .SelectMany(track => track.Clips)
            .Select(clip => graph.BehaviourOf(clip))
            .ToList();
        Assert.NotEmpty(behaviours);
        Assert.All(
            behaviours,
            behaviour =>
                Assert.All(
                    behaviour!
                        .GetType()
                        .GetProperties()
                        .Where(property =>
                            property.IsDefined(typeof(InjectAttribute), inherit: true)
                        ),
                    property => Assert.NotNull(property.GetValue(behaviour))
                )
        );
        player.ThrowIfErrors();
    }
}
