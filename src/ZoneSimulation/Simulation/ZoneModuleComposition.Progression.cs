using Brindor.ZoneSimulation.DataAccess.Catalogue;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of experience, levels, unlocks, skills, friendship, collections, cinematics, quests, battles.</summary>
    private static void ComposeProgression(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    ) { }
}
