using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Highlights;

/// <summary>The farm plots and feeding slots a step is about, in the stage's order.</summary>
public static class TutorialClipsShared
{
    public static List<EntityId> GetEmptyFarmplots(TutorialServiceLocator locator)
    {
        var stage = Stage(locator);
        return
        [
            .. stage
                .ZoneType.GetAll(ZoneTypeNames.Key.FarmPlot)
                .Where(plot => stage.Production.TryGetProduction(plot) is null),
        ];
    }

    public static List<EntityId> GetFarmplotsReadyToBeConsumed(TutorialServiceLocator locator)
    {
        var stage = Stage(locator);
        var now = Now(locator);
        return
        [
            .. stage
                .ZoneType.GetAll(ZoneTypeNames.Key.FarmPlot)
                .Where(plot =>
                    stage.Production.TryGetProduction(plot) is not null
                    && stage.Production.IsFinished(plot, now)
                ),
        ];
    }

    public static EntityId GetEmptyAnimalFeedingSlot(
        TutorialServiceLocator locator,
        ZoneTypeNames.Key animal
    )
    {
        var stage = Stage(locator);
        return
            stage.AnimalFeed.GetEmptyFeedingSlots(stage.Animal.GetFeedType(animal))
                is [var first, ..]
            ? first
            : EntityId.Invalid;
    }

    public static EntityId GetOccupiedAnimalFeedingSlot(
        TutorialServiceLocator locator,
        ZoneTypeNames.Key animal
    )
    {
        var stage = Stage(locator);
        return
            stage.AnimalFeed.GetOccupiedFeedingSlots(stage.Animal.GetFeedType(animal))
                is [var first, ..]
            ? first
            : EntityId.Invalid;
    }

    private static ZoneSimulation.Simulation.IZoneStageDataProvider Stage(
        TutorialServiceLocator locator
    )
    {
        ArgumentNullException.ThrowIfNull(locator);
        return locator.ZoneinfoService?.Stage
            ?? throw new InvalidOperationException("The tutorial services have no stage");
    }

    private static DateTime Now(TutorialServiceLocator locator) =>
        locator.TimeService?.GetDateTimeNow()
        ?? throw new InvalidOperationException("The tutorial services have no clock");
}
