using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.NewUnlocks;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Actions.Survey;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Backend.Zone.Admission;

/// <summary>
/// What the backend asks of an uploaded action before the rules run it: the values a screen of the game can
/// send, in the state in which the game offers the action. The rules trust their callers on these, so a crafted
/// action would otherwise get into the save.
/// </summary>
/// <remarks>Replays of logged actions are not admitted again: what was once acknowledged keeps playing.</remarks>
internal static class ActionAdmission
{
    /// <exception cref="InadmissibleActionException">The action was refused; the zone is as it was.</exception>
    /// <remarks>A battle's result is judged against the stamp at which the zone saw it begin, if it did.</remarks>
    public static void Admit(IZoneAction action, IZoneLocator zone, DateTime? battleStarted)
    {
        IdAdmission.KeysMatch(action);
        switch (action)
        {
            case ZoneCharacterChangeSkinToneAction change:
                CharacterAdmission.SkinTone(change.SkinTone);
                break;
            case ZoneMoveObjectOnGridAction move:
                PlacementAdmission.Move(move, zone);
                break;
            case ZoneCreateBuildingAction create:
                PlacementAdmission.Create(create, zone);
                break;
            case ZoneDynamiteAction dynamite:
                PlacementAdmission.Dynamite(dynamite, zone);
                break;
            case ZoneCollectAction collect:
                CollectAdmission.Ready(collect.Id, collect.ExecutionTime, zone);
                break;
            case NewUnlockedGroupViewedAction viewed:
                SeenAdmission.Group(viewed.Group);
                break;
            case ZoneMarkNpcDialogAsShownAction shown:
                SeenAdmission.Dialog(shown.DialogKey);
                break;
            case ZoneMarkQuestsAsSeenAction seen:
                SeenAdmission.Quests(seen.QuestsToBeMarkedAsSeen ?? [], zone);
                break;
            case ZoneSwitchStageAction travel:
                TravelAdmission.Open(travel.StageId, zone);
                break;
            case ZoneBattleResultAction result:
                BattleAdmission.Result(result, battleStarted, zone);
                break;
            case ZoneBuyPremiumWorkersAction workers:
                WorkerAdmission.Missing(workers.ProductionBuildingId, workers.ExecutionTime, zone);
                break;
            case ZoneSurveyTakenAction survey:
                SeenAdmission.Quests([survey.SurveyQuestId], zone);
                break;
        }
    }
}
