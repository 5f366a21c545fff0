namespace Brindor.Game.Views.Buildings;

/// <summary>Chooses which variation of an activity a building plays next.</summary>
public static class BuildingVariations
{
    /// <summary>A uniformly random variation below <paramref name="count"/>; 0 when there are none.</summary>
    public static int Pick(Random random, int count) => count <= 0 ? 0 : random.Next(count);
}
