using System.Globalization;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.ZoneSimulation.Random;

/// <summary>The random module of one zone, over the generator started at the player's stored position.</summary>
public sealed class ZoneRandomLogic : IZoneRandomLogic
{
    private readonly ZoneRandomNumberGenerator _generator = new();

    /// <summary>Refuses a state that was never set.</summary>
    public ZoneRandomLogic(ZoneRandomState state) => _generator.SetInternalState(state);

    public int Roll(int upper) => unchecked((int)Roll(unchecked((uint)upper)));

    public ulong Roll(uint upper)
    {
        // A zero bound would divide by zero after the step; refusing first keeps the generator where it was.
        if (upper == 0)
        {
            throw new ZoneSimulationException(
                "Roll needs an upper bound of at least 1, got "
                    + upper.ToString(CultureInfo.InvariantCulture)
            );
        }
        return _generator.Next() % upper;
    }

    public int Roll(int lower, int upper) =>
        unchecked((int)Roll((ulong)(long)lower, (ulong)(long)upper));

    public ulong Roll(ulong lower, ulong upper) =>
        unchecked(_generator.Next(lower + 1, upper + 1) - 1);

    public RandomPeek Peek() => new(_generator);

    public ZoneRandomState GetInternalState() => _generator.GetInternalState();

    /// <summary>A saved position of the generator; <see cref="Dispose"/> restores it, also after a failure.</summary>
    public readonly struct RandomPeek : IDisposable
    {
        private readonly ZoneRandomNumberGenerator _generator;
        private readonly ZoneRandomState _state;

        internal RandomPeek(ZoneRandomNumberGenerator generator)
        {
            _generator = generator;
            _state = generator.GetInternalState();
        }

        public void Dispose() => _generator.SetInternalState(_state);
    }
}
