using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Cinematics;

/// <summary>The running game's cinematic service has what a cinematic's timeline needs once one plays.</summary>
[Collection(EngineStatics.Name)]
public sealed class CinematicServiceTests
{
    [Fact]
    public void The_running_game_gives_the_cinematic_service_its_services_for_timelines_the_players_queue_and_the_tutorials_last_cinematic()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var cinematics = main.CinematicService;

        Assert.Same(main.InteractionQueueService, cinematics.InteractionQueueService);
        Assert.Equal(ZoneTypeNames.Key.CinematicFreshBread, cinematics.LastTutorialTimeline);
        var locator = cinematics.Locator;
        Assert.NotNull(locator);
        Assert.Same(main.MessageHub, locator.MessageHub);
        Assert.Same(main.ZoneInfoService, locator.ZoneinfoService);
        Assert.Same(main.GameWorldReferenceService, locator.GameWorldReferenceService);
        Assert.Same(main.CinematicCompanionService, locator.CinematicCompanionService);
        Assert.Same(main.MainHudService, locator.MainHudService);
        // Every service a timeline may ask for is there.
        Assert.All(
            typeof(Game.Tutorial.TutorialServiceLocator).GetProperties(),
            property => Assert.NotNull(property.GetValue(locator))
        );
        player.ThrowIfErrors();
    }
}
