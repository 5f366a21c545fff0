/*
 * Creates the quest, dialog, cinematic and friendship modules and stores them in the caller's
 * ZoneModules object.
 */
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.Modules.Friendship;
using Brindor.ZoneSimulation.Modules.Quests;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of quests, cinematics, dialogs and friendship.</summary>
    private static void ComposeQuests(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    )
    {
        var player = simulation.ZoneCharacterDataResolver;
        // The resolver serves as both character arguments, so friendship has no view of its own
        // here.
        modules.FriendshipLogic = new ZoneFriendshipLogic(simulation, player, player);
        modules.NpcDialogLogic = new ZoneNpcDialogLogic(simulation, views.NpcDialogs);
        modules.CinematicLogic = new ZoneCinematicLogic(simulation, views.NewCinematics);
        // Open quests, completed quests and goal counters are separate views, and all three go to
        // this one module.
        modules.Quests = new ZoneQuestsLogic(
            simulation,
            views.Quests,
            views.CompletedQuests,
            views.QuestGoalCounters
        );
    }
}
