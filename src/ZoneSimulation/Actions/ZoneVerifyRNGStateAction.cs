/*
 * Checks that the simulation's random generator stands where the action says it should, by
 * comparing both seeds of its current internal state with the carried ones, and throws on a
 * mismatch.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Compares the generator with the position the client had after its last action.</summary>
public record struct ZoneVerifyRNGStateAction : IZoneAction
{
    /// <summary>The generator position to compare with.</summary>
    public ZoneRandomNumberGenerator.ZoneRandomState RngState { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Cheat;

    [JsonIgnore]
    public readonly string? FeatureSubType => "verify_rng";

    public readonly void ExecuteOn(IZoneLocator locator)
    {
        var current = locator.RandomLogic.GetInternalState();
        // Both seeds must match: a current state of 5, 7 against a carried 5, 8 falls through to
        // the exception, whose message gives the current pair first.
        if (current.Seed0 == RngState.Seed0 && current.Seed1 == RngState.Seed1)
        {
            return;
        }
        throw new ZoneSimulationException(
            string.Format(
                CultureInfo.InvariantCulture,
                "RNG has diverged! {0}, {1} vs {2}, {3}",
                current.Seed0,
                current.Seed1,
                RngState.Seed0,
                RngState.Seed1
            )
        );
    }
}
