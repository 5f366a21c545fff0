using Brindor.Engine.Timeline;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips.Dialogs;
using Brindor.Game.Tutorial.Clips.Highlights;
using Brindor.Game.Tutorial.Conditions;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Cinematics.Checks;

/// <summary>The screen elements tutorial clips name, and those the shipped screens register.</summary>
public static class UiKeys
{
    /// <summary>
    /// The keys the shipped screens register, by kind: the dialog's and the quest log's buttons, the cards of the
    /// farming panel and of the production screen, the scythe, the production slot, the production screen's close button and the HUD's dynamite.
    /// </summary>
    public static IReadOnlySet<UiReferenceKey> Registered { get; } =
        new HashSet<UiReferenceKey>(
            [
                Kind(ZoneTypeNames.Key.UIDialogButton),
                Kind(ZoneTypeNames.Key.UIQuestsButton),
                Kind(ZoneTypeNames.Key.UIClaimButton),
                Kind(ZoneTypeNames.Key.UIProductionRecipe),
                Kind(ZoneTypeNames.Key.UIHarvestTool),
                Kind(ZoneTypeNames.Key.UIProductionSlot),
                Kind(ZoneTypeNames.Key.UICloseButton),
                Kind(ZoneTypeNames.Key.UIBattleUnitCard),
                Kind(ZoneTypeNames.Key.UIBattleStartButton),
                Kind(ZoneTypeNames.Key.UIBattleNextWaveButton),
                // The ability bar's slots, each under its ability.
                Kind(ZoneTypeNames.Key.Firestorm),
                // The player's first squad of each troop type on the battlefield.
                new(
                    ZoneTypeNames.Key.BAC_PL_Archers,
                    EntityReference.Invalid,
                    ZoneTypeNames.Key.None,
                    ZoneTypeNames.Group.Unit
                ),
                new(
                    ZoneTypeNames.Key.BAC_PL_Swordsmen,
                    EntityReference.Invalid,
                    ZoneTypeNames.Key.None,
                    ZoneTypeNames.Group.Unit
                ),
                Kind(ZoneTypeNames.Key.UIDynamiteButton),
            ],
            UiReferenceKeyComparer.Instance
        );

    /// <summary>The keys a clip, or a condition of a checkpoint, names.</summary>
    public static IEnumerable<UiReferenceKey> Named(PlayableAsset asset) =>
        asset switch
        {
            TimelineUIHighlightAsset hand => [hand.Reference],
            RestrictPlayerObjectInteractionAsset restriction => restriction.WhiteListedUi,
            TimelineUIElementAsset elements =>
            [
                .. elements.UIsToActivate,
                .. elements.UIsToDeactivate,
            ],
            TimelineCheckpointAsset checkpoint => checkpoint
                .AllLists.SelectMany(list => list ?? [])
                .SelectMany(Named),
            _ => [],
        };

    private static IEnumerable<UiReferenceKey> Named(BaseCompleteCondition? condition) =>
        condition switch
        {
            ButtonClickedCondition button => [button.ButtonReference],
            ToggleChangedCondition toggle => [toggle.Reference],
            UiReferenceExistsCondition exists => [exists.Reference],
            _ => [],
        };

    private static UiReferenceKey Kind(ZoneTypeNames.Key type) =>
        new(type, EntityReference.Invalid, ZoneTypeNames.Key.None, ZoneTypeNames.Group.None);
}
