/*
 * Answers which farm plots or feeding slots a tutorial step can point at, reading the current
 * stage afresh on each call. Plot queries return a list that may be empty, and slot queries return
 * one id or EntityId.Invalid. A missing stage throws in all of them.
 */
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Highlights;

/// <summary>The farm plots and feeding slots a step is about, in the stage's order.</summary>
public static class TutorialClipsShared
{
    /// <summary>
    /// A plot is empty when it has no production at all. Of three plots, one bare, one growing and
    /// one finished, this returns the bare one, GetFarmplotsReadyToBeConsumed the finished one, and
    /// the growing one is in neither list.
    /// </summary>
    public static List<EntityId> GetEmptyFarmplots(IInfoService? info)
    {
        var stage = Stage(info);
        return
        [
            .. stage
                .ZoneType.GetAll(ZoneTypeNames.Key.FarmPlot)
                .Where(plot => stage.Production.TryGetProduction(plot) is null),
        ];
    }

    public static List<EntityId> GetFarmplotsReadyToBeConsumed(
        IInfoService? info,
        ITimeProvider? time
    )
    {
        var stage = Stage(info);
        // The time is read once, so all plots are judged against the same moment.
        var now =
            time?.GetDateTimeNow()
            ?? throw new InvalidOperationException("The tutorial clip has no clock");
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

    /// <summary>
    /// Slots are found by the animal's feed type, so animals with the same feed type get the same
    /// answer.
    /// </summary>
    public static EntityId GetEmptyAnimalFeedingSlot(IInfoService? info, ZoneTypeNames.Key animal)
    {
        var stage = Stage(info);
        // The first slot is taken; an empty list yields Invalid, which callers must test before
        // using the id.
        return
            stage.AnimalFeed.GetEmptyFeedingSlots(stage.Animal.GetFeedType(animal))
                is [var first, ..]
            ? first
            : EntityId.Invalid;
    }

    public static EntityId GetOccupiedAnimalFeedingSlot(
        IInfoService? info,
        ZoneTypeNames.Key animal
    )
    {
        var stage = Stage(info);
        return
            stage.AnimalFeed.GetOccupiedFeedingSlots(stage.Animal.GetFeedType(animal))
                is [var first, ..]
            ? first
            : EntityId.Invalid;
    }

    /// <summary>
    /// Covers both a missing service and a service without a stage.
    /// </summary>
    private static ZoneSimulation.Simulation.IZoneStageDataProvider Stage(IInfoService? info) =>
        info?.Stage ?? throw new InvalidOperationException("The tutorial clip has no stage");
}
