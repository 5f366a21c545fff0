/*
 * Translates between animal, feed and product types by reading the recipe and animal lists of the
 * design, and picks out the animals of one type for the feeding code. The recipe made at an animal
 * links the two sides: its first ingredient is the feed and its ProducedGood the product. Nothing
 * is cached or changed here, so a lookup walks the lists again on each call.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Animals;

// The lookups between animal, feed and feeding-slot types, and the feed paid into cycles not yet started.
public sealed partial class ZoneAnimalLogic
{
    /// <summary>
    /// Goes through the recipe stored under the feed type to the good it produces, then returns the
    /// first animal config whose Feed is that good; no match throws.
    /// </summary>
    public ZoneTypeNames.Key GetAnimalFromFeed(ZoneTypeNames.Key feedType)
    {
        var produced = locator.GameDesign.Recipes.Get(feedType).ProducedGood;
        foreach (var config in locator.GameDesign.Animal.GetList())
        {
            if (config.Feed == produced)
            {
                return config.Animal;
            }
        }
        throw new ZoneSimulationException("Could not find animal type for feed: " + feedType);
    }

    public ZoneTypeNames.Key GetFeedSlotFromAnimal(ZoneTypeNames.Key animalType) =>
        locator.GameDesign.Animal.Get(animalType).FeedingArea;

    public int GetQueuedFeed(ZoneTypeNames.Key animalType, DateTime executionTime)
    {
        var queue = locator.ProductionQueueLogic;
        var queued = 0;
        foreach (var animal in GetAnimalsOfType(animalType))
        {
            var productions = locator.ProductionLogic.GetAllProductions(animal);
            // Queued cycles count only beside a running one: an animal running with 2 queued adds
            // 2, an idle animal with 1 queued adds 0.
            if (queue.GetRunningProduction(productions, executionTime).IsValid)
            {
                queued += queue.GetQueuedProductions(productions, executionTime).Count;
            }
        }
        return queued;
    }

    /// <summary>
    /// A recipe without ingredients, such as the empty one GetRecipeForAnimal falls back to, gives
    /// None.
    /// </summary>
    public ZoneTypeNames.Key GetFeedType(ZoneTypeNames.Key animalType) =>
        GetRecipeForAnimal(animalType).Ingredients is [var first, ..]
            ? first.ZoneType
            : ZoneTypeNames.Key.None;

    public ZoneTypeNames.Key GetProductionType(ZoneTypeNames.Key animalType) =>
        GetRecipeForAnimal(animalType).ProducedGood;

    /// <summary>
    /// Keeps the record order, which the stable sort in CalculateFeedDistribution uses to settle
    /// ties between equal animals.
    /// </summary>
    private List<EntityId> GetAnimalsOfType(ZoneTypeNames.Key animalType)
    {
        var animals = new List<EntityId>();
        var records = data.GetList();
        for (var i = 0; i < records.Count; i++)
        {
            if (locator.ZoneTypeLogic.Get(records[i].EntityId) == animalType)
            {
                animals.Add(records[i].EntityId);
            }
        }
        return animals;
    }

    /// <summary>The first recipe made at the animal type; an empty recipe when there is none.</summary>
    private ZoneRecipeConfig GetRecipeForAnimal(ZoneTypeNames.Key animalType)
    {
        foreach (var recipe in locator.GameDesign.Recipes.GetList())
        {
            if (recipe.ProductionLocations?.Contains(animalType) == true)
            {
                return recipe;
            }
        }
        return new ZoneRecipeConfig { ProductionLocations = [], Ingredients = [] };
    }
}
