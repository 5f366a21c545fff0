using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Animals;

// How the feed on hand of a type becomes queued cycles: counted back, dealt out one unit per animal and round,
// then every animal's queue is trimmed or topped up to what it was dealt. One unit of feed is one cycle.
public sealed partial class ZoneAnimalLogic
{
    public void DistributeFeed(ZoneTypeNames.Key animalType)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var animals = GetAnimalStates(animalType, now);
        var available = locator.AnimalFeedLogic.GetFeedAmount(GetFeedType(animalType), now);
        if (available < 0)
        {
            throw new ZoneSimulationException(
                "Illegal State: Feed amount is smaller than 0: "
                    + available.ToString(CultureInfo.InvariantCulture)
            );
        }
        animals = CalculateFeedDistribution(animals, available);
        UpdateProductions(animals);
        locator.MessageHub.Publish(new ZoneFeedDistributedEvent(animalType));
    }

    private List<AnimalFeedState> GetAnimalStates(ZoneTypeNames.Key animalType, DateTime time)
    {
        var config = locator.GameDesign.Animal.Get(animalType);
        var queue = locator.ProductionQueueLogic;
        var states = new List<AnimalFeedState>();
        foreach (var animal in GetAnimalsOfType(animalType))
        {
            var record = data.Get(animal);
            var running = queue.HasRunningProduction(animal, time);
            var finished = queue
                .GetFinishedProductions(locator.ProductionLogic.GetAllProductions(animal), time)
                .Count;
            var capacity = record.IsExhausted
                ? 0
                : Math.Min(config.MaxGiftCounter - record.GiftCounter, config.MaxStorage);
            states.Add(
                new AnimalFeedState(
                    animal,
                    running ? 1 : 0,
                    finished,
                    0,
                    capacity,
                    running ? queue.GetProductionEndTime(animal, time) - time : TimeSpan.Zero
                )
            );
        }
        return states;
    }

    /// <summary>Deals the units round by round in the order of the deal; what nobody takes stays in stock.</summary>
    private static List<AnimalFeedState> CalculateFeedDistribution(
        List<AnimalFeedState> animals,
        int availableFeed
    )
    {
        // A stable sort: animals that compare equal keep the order of the animal list.
        var sorted = animals.Order().ToList();
        while (availableFeed >= 1)
        {
            var dealt = false;
            for (var i = 0; i < sorted.Count && availableFeed >= 1; i++)
            {
                var animal = sorted[i];
                if (animal.Cycles < animal.MaxCapacity)
                {
                    sorted[i] = animal with { ReservedFeed = animal.ReservedFeed + 1 };
                    availableFeed--;
                    dealt = true;
                }
            }
            if (!dealt)
            {
                break;
            }
        }
        return sorted;
    }

    /// <summary>Takes every surplus cycle back before any new one is paid, so one animal's refund pays another.</summary>
    private void UpdateProductions(List<AnimalFeedState> animals)
    {
        foreach (var animal in animals)
        {
            if (animal.Cycles >= 1)
            {
                RemoveOverheadProductionCycles(animal.EntityId, animal.Cycles);
            }
        }
        foreach (var animal in animals)
        {
            if (animal.Cycles >= 1)
            {
                ChangeProductionCycles(animal.EntityId, animal.Cycles);
            }
        }
    }

    private void RemoveOverheadProductionCycles(EntityId animalId, int cycles)
    {
        var (started, queued) = CountCycles(animalId);
        var surplus = started + queued.Count - cycles;
        for (var i = 0; i < surplus; i++)
        {
            locator.ProductionLogic.RefundProduction(queued[i]);
            locator.ProductionLogic.RemoveProduction(queued[i]);
        }
    }

    private void ChangeProductionCycles(EntityId animalId, int cycles)
    {
        var (started, queued) = CountCycles(animalId);
        var total = started + queued.Count;
        if (total >= cycles)
        {
            return;
        }
        var product = GetRecipeForAnimal(locator.ZoneTypeLogic.Get(animalId)).ProducedGood;
        for (var i = total; i < cycles; i++)
        {
            var processId = locator.ProductionQueueLogic.EnqueueProduction(animalId, product);
            locator.ProductionLogic.PayProduction(processId, false);
        }
    }

    private (int Started, List<ProcessId> Queued) CountCycles(EntityId animalId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var queue = locator.ProductionQueueLogic;
        var all = locator.ProductionLogic.GetAllProductions(animalId);
        var started =
            queue.GetFinishedProductions(all, now).Count
            + (queue.HasRunningProduction(animalId, now) ? 1 : 0);
        return (started, queue.GetQueuedProductions(all, now));
    }

    /// <summary>One animal during one distribution.</summary>
    private readonly record struct AnimalFeedState(
        EntityId EntityId,
        int ActiveFeed,
        int FinishedFeed,
        int ReservedFeed,
        int MaxCapacity,
        TimeSpan TimeLeft
    ) : IComparable<AnimalFeedState>
    {
        /// <summary>Cycles started, finished and dealt: what the animal is to have.</summary>
        public int Cycles => ActiveFeed + FinishedFeed + ReservedFeed;

        /// <summary>Idle animals first; among busy ones the longest time left first.</summary>
        public int CompareTo(AnimalFeedState other) =>
            ActiveFeed != other.ActiveFeed
                ? ActiveFeed.CompareTo(other.ActiveFeed)
                : other.TimeLeft.CompareTo(TimeLeft);
    }
}
