namespace Brindor.ZoneSimulation.Config.Buildings;

/// <summary>How a placed type may turn; rotations count quarter turns, and an odd one swaps width and depth.</summary>
public enum RotationConfiguration
{
    Fixed = 0,
    Quarter = 1,
    Full = 2,
}
