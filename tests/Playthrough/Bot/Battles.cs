using Brindor.Engine.UI;
using Brindor.Game.Battle.Encounters;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// A battle faced as a player faces one: a tap on the encounter opens its dialog, whose fight button starts it; the
/// battle ends in a retreat and the island comes back.
/// </summary>
internal static class Battles
{
    public static void Face(HeadlessPlayer player, EntityId encounter)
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
        player.WaitUntil(
            () =>
                main.ZoneInfoService.Stage?.BattleEncounter.Data.TryGet(encounter)?.BattleState
                    is { } state
                && state.IsOutcome(),
            $"the battle of {encounter} to end"
        );
        player.WaitUntilShown(stage);
    }
}
