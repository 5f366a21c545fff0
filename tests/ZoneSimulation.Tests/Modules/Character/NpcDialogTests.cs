/*
 * Checks that marking an NPC dialog as shown leaves a single record, whichever stage the player is
 * in. Actions run through QuestZone, and the tests then read the dialog lists of the meadow and
 * home stages directly, because WasShown alone would not reveal a duplicate or a record in the
 * wrong stage.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Modules.Quests;
using static Brindor.ZoneSimulation.Tests.Modules.Quests.QuestZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Character;

public sealed class NpcDialogTests
{
    public NpcDialogTests() => LoadCatalogue();

    [Fact]
    public void A_dialog_is_shown_once_from_any_stage_and_keeps_one_record_in_the_stage_where_it_was_marked()
    {
        var zone = new QuestZone();
        var dialogs = zone.Zone.NpcDialogLogic;
        Assert.False(dialogs.WasShown(Baker));

        zone.CurrentStage = Meadow;
        zone.Execute(new ZoneMarkNpcDialogAsShownAction { DialogKey = Baker });
        zone.CurrentStage = Home;
        // The second mark comes from Home, so it has to find the record already held by Meadow;
        // looking only in the current stage would add another one there.
        zone.Execute(new ZoneMarkNpcDialogAsShownAction { DialogKey = Baker });

        Assert.True(dialogs.WasShown(Baker));
        Assert.Equal(
            [new ZoneNpcDialogState { DialogKey = Baker, Read = true }],
            zone.MeadowState.NpcDialogData
        );
        Assert.Empty(zone.HomeState.NpcDialogData);
    }

    [Fact]
    public void A_saved_unread_dialog_is_marked_in_place()
    {
        var zone = new QuestZone();
        // The saved record has Read unset, so its presence alone does not count as shown. Marking
        // must flip this entry instead of appending a second.
        zone.MeadowState.NpcDialogData.Add(new ZoneNpcDialogState { DialogKey = Key.SawmillNPC });
        Assert.False(zone.Zone.NpcDialogLogic.WasShown(Key.SawmillNPC));

        zone.Execute(new ZoneMarkNpcDialogAsShownAction { DialogKey = Key.SawmillNPC });

        Assert.Equal(
            [new ZoneNpcDialogState { DialogKey = Key.SawmillNPC, Read = true }],
            zone.MeadowState.NpcDialogData
        );
        Assert.Empty(zone.HomeState.NpcDialogData);
    }
}
