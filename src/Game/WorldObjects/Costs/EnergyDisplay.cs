using Brindor.Game.World.Templates;

namespace Brindor.Game.WorldObjects.Costs;

/// <summary>The energy shown to the player, as the cost templates read it.</summary>
internal static class EnergyDisplay
{
    public static int Shown(BaseStateChartDependencies? dependencies) =>
        dependencies?.EnergyViewService?.GetEnergyDisplayed()
        ?? throw new InvalidOperationException("Cost templates need the energy view service");
}
