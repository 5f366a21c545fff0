using Brindor.ZoneSimulation.Random;

namespace Brindor.ZoneSimulation.Modules.Market;

/// <summary>Random operations over a zone random source: a weighted stack of elements and an in-place shuffle.</summary>
public static class ZoneSimulationUtils
{
    /// <summary>
    /// Fills the list with each element repeated by its weight, shuffled, and reversed, so that taking elements
    /// from the end of the list yields them in shuffled order.
    /// </summary>
    public static void CalculateWeightDistributionStack<T>(
        (T Element, int Weight)[] enumAndWeight,
        IZoneRandomLogic randomNumberGenerator,
        List<T> list
    )
    {
        ArgumentNullException.ThrowIfNull(enumAndWeight);
        ArgumentNullException.ThrowIfNull(list);
        var total = 0;
        foreach (var (element, weight) in enumAndWeight)
        {
            if (weight < 0)
            {
                throw new ZoneSimulationException(
                    $"The weight of {element} must not be negative, but is {weight}"
                );
            }
            total = checked(total + weight);
        }
        var array = new T[total];
        var position = 0;
        foreach (var (element, weight) in enumAndWeight)
        {
            Array.Fill(array, element, position, weight);
            position += weight;
        }
        Shuffle(array, randomNumberGenerator);
        list.Clear();
        for (var i = array.Length - 1; i >= 0; i--)
        {
            list.Add(array[i]);
        }
    }

    /// <summary>The backward Fisher–Yates shuffle: one draw per element but the first.</summary>
    public static void Shuffle<T>(T[] array, IZoneRandomLogic rng)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(rng);
        for (var n = array.Length; n > 1; n--)
        {
            var j = rng.Roll(n);
            (array[n - 1], array[j]) = (array[j], array[n - 1]);
        }
    }
}
