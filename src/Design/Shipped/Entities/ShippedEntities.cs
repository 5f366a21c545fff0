using Brindor.Design.Entities;

namespace Brindor.Design.Shipped.Entities;

/// <summary>The shipped entities that are declared one block each; the tables take their rows from here.</summary>
internal static class ShippedEntities
{
    public static Declarations All { get; } =
        new(Crops.All, Workshops.All, FarmAnimals.All, Decorations.All)
        {
            ResourceFactories = ResourceFactories.All,
            Boosters = Boosters.All,
            Buildings = Buildings.All,
        };
}
