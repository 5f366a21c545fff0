/*
 * Opens a character's dialog on the screen chosen by the dialog track. The asset hands itself to
 * its behaviour as Settings, and OnEnter turns those settings into an NpcDialogViewData for the UI
 * service, resolving the optional on-screen place first.
 */
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Dialogs;

/// <summary>A character says something on the dialog track's screen; a checkpoint waits for the player to close it.</summary>
public sealed class TimelineDialogAsset : TutorialPlayableAsset
{
    /// <summary>Set from the dialog track.</summary>
    public UiViewType? DialogUiViewType { get; set; }

    public IReadOnlyList<DialogPart> Dialog { get; init; } = [];

    public ZoneTypeNames.Key Npc { get; init; }

    public bool EnableClickOnBackground { get; init; }

    public UiReferenceKey DialogPositionReference { get; init; }

    public bool InputDisabled { get; init; }

    public bool AlignLeft { get; init; }

    public EntityReference AlternativeBubbleTarget { get; init; } = EntityReference.Invalid;

    public bool ShowContinueOrOkayButton { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineDialogBehaviour>();
        // The asset is passed by reference instead of being copied value by value, so a
        // DialogUiViewType that the track assigns after this call still counts, provided it is set
        // before the clip is entered.
        behaviour.Settings = this;
        return behaviour;
    }
}

/// <summary>Opens the dialog when entered; the screen closes itself when the player is done.</summary>
public sealed class TimelineDialogBehaviour : TutorialPlayableBehaviour
{
    private IUiServiceWrapper Ui => Services.UiServiceWrapper;

    private UiReferenceService UiReferences => Services.UiReferenceService;

    public TimelineDialogAsset? Settings { get; set; }

    /// <exception cref="InvalidCastException">The element named for the dialog's place is not a screen element.</exception>
    protected override void OnEnter()
    {
        // Missing settings or a missing screen type end the step quietly; the track must have
        // supplied the type for a dialog to appear.
        if (Settings is not { DialogUiViewType: { } screen } dialog)
            return;
        // Stays null when no place is named or the named element isn't registered, and the dialog
        // then opens without a position of its own.
        RectTransform? position = null;
        // The None test comes first, so an unset key is not looked up. An element that is found
        // but has no RectTransform throws before the screen opens, which separates a wrongly
        // chosen element from one that is merely absent.
        if (
            dialog.DialogPositionReference.ZoneType != ZoneTypeNames.Key.None
            && UiReferences.GetUiReference(dialog.DialogPositionReference) is { } element
        )
            position =
                element.GetComponent<RectTransform>()
                ?? throw new InvalidCastException(
                    $"The dialog's place {element.Name} is not a screen element"
                );
        // IntroductionDialog is fixed to false for dialogs opened here; the other values come from
        // the asset or the position above.
        Ui.OpenUi(
            screen,
            new NpcDialogViewData
            {
                Dialog = dialog.Dialog,
                IntroductionDialog = false,
                Npc = dialog.Npc,
                EnableClickOnBackground = dialog.EnableClickOnBackground,
                Position = position,
                InputDisabled = dialog.InputDisabled,
                AlignLeft = dialog.AlignLeft,
                AlternativeBubbleTarget = (EntityId)dialog.AlternativeBubbleTarget,
                ShowContinueOrOkayButton = dialog.ShowContinueOrOkayButton,
            }
        );
    }
}
