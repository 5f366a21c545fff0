using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.DataAccess.Recipes;

/// <summary>A recipe's identity: its produced good and its production locations, in any order.</summary>
internal readonly record struct RecipeKey(
    ZoneTypeNames.Key ProducedGood,
    List<ZoneTypeNames.Key> Locations
)
{
    public override string ToString() => $"({ProducedGood}, [{string.Join(", ", Locations)}])";
}

/// <summary>Equal when the goods are equal and the location lists hold the same locations, whatever their order.</summary>
internal sealed class RecipeComparer : IEqualityComparer<RecipeKey>
{
    private const int HashSeed = 757602046;
    private const int LocationFactor = 31;
    private const int GoodFactor = 397;

    public bool Equals(RecipeKey x, RecipeKey y) =>
        x.ProducedGood == y.ProducedGood
        && x.Locations.Count == y.Locations.Count
        && x.Locations.TrueForAll(y.Locations.Contains);

    /// <remarks>Sorts the key's own location list in place, so that the hash does not depend on the order.</remarks>
    public int GetHashCode(RecipeKey obj)
    {
        obj.Locations.Sort();
        var hash = HashSeed;
        foreach (var location in obj.Locations)
        {
            hash = unchecked(hash * LocationFactor + (int)location);
        }
        return hash ^ unchecked((int)obj.ProducedGood * GoodFactor);
    }
}
