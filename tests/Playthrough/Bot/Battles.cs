using Brindor.Engine.UI;
using Brindor.Game.Battle.Encounters;
using Brindor.Playthrough.Battle;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// A battle fought as a player fights one: a tap on the encounter opens its dialog, whose fight button starts it;
/// the squads are set up and the waves fought through the battle's panels, and the island comes back.
/// </summary>
internal static class Battles
{
    /// <summary>Fights the encounter's battle and answers its outcome once the island is back.</summary>
    public static BattleState Face(HeadlessPlayer player, EntityId encounter)
    {
        var main = player.Game.Main;
        var shell = player.Await(
            () => main.WorldAssetService.GetWorldObject(encounter),
            $"the encounter {encounter} in the world"
        );
        player.Tap(shell);
        var dialog = player.Await(
            () =>
                HeadlessPlayer
                    .AllShown<EncounterOverviewDialogView>()
                    .FirstOrDefault(d => d.Encounter == encounter),
            $"the dialog of the encounter {encounter}"
        );
        player.Tap(dialog.StartBattleButton!.SceneObject.GetRect());
        var stage = main.ZoneInfoService.Stage!.Location.CurrentStage;
        var outcome = Fighting.Fight(player);
        // A won encounter leaves the stage; a lost one stays with its outcome.
        player.WaitUntil(
            () =>
                main.ZoneInfoService.Stage?.BattleEncounter.Data.TryGet(encounter) is not { } record
                || record.BattleState.IsOutcome(),
            $"the battle of {encounter} to end"
        );
        player.WaitUntilShown(stage);
        return outcome;
    }

    /// <summary>Fights the encounter and fails unless it is won.</summary>
    public static void Beat(HeadlessPlayer player, EntityId encounter) =>
        Assert.Equal(BattleState.Won, Face(player, encounter));
}
