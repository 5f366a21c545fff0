using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.ZoneSimulation.Random;

/// <summary>Reads the generator's position, which the execution frame stores after every completed action.</summary>
public interface IZoneRandomDataProvider
{
    ZoneRandomState GetInternalState();
}

/// <summary>The one source of random decisions of a zone; every roll advances the generator exactly one step.</summary>
public interface IZoneRandomLogic : IZoneRandomDataProvider
{
    /// <summary>0 to <paramref name="upper"/> - 1 by remainder; <paramref name="upper"/> must be positive.</summary>
    int Roll(int upper);

    /// <summary>0 to <paramref name="upper"/> - 1 by remainder; <paramref name="upper"/> must be at least 1.</summary>
    ulong Roll(uint upper);

    /// <summary><paramref name="lower"/> to <paramref name="upper"/> - 1; negative bounds work.</summary>
    int Roll(int lower, int upper);

    /// <summary><paramref name="lower"/> to <paramref name="upper"/> - 1, and rarely <paramref name="upper"/>.</summary>
    ulong Roll(ulong lower, ulong upper);

    /// <summary>Opens a peek: disposing it puts the generator back where it was.</summary>
    ZoneRandomLogic.RandomPeek Peek();
}
