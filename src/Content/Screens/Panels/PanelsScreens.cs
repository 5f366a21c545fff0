using Brindor.Content.Overlays;
using Brindor.Content.Theme;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Panels;

/// <summary>Gives the panels, tooltips and the world's overlay screens their templates.</summary>
public static class PanelsScreens
{
    private const string KeyPrefix = "Screens/Panels/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, MainInstaller main, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            screens.GameWorldOverlayUi,
            KeyPrefix,
            () =>
                OverlayWidgets
                    .Build(
                        new OverlayWidgets.Collaborators(
                            kit,
                            main.MessageHub,
                            main.ZoneInfoService,
                            main.GameWorldOverlayService,
                            main.EnergyBubbleService,
                            main.GameWorldReferenceService,
                            main.TickProvider,
                            main.WorldObjectSelectionService,
                            Assets: main.AssetService,
                            Time: main.TimeService,
                            UiReferences: main.UiReferenceService
                        )
                    )
                    .SceneObject
        );
        UseTemplate(
            screens.HUD_InfoPanelViewUi,
            KeyPrefix,
            () => InfoPanelTemplates.Selection(screens, main)
        );
        UseTemplate(
            screens.CollectableInfoPanelUi,
            KeyPrefix,
            () => InfoPanelTemplates.Collectable(kit, screens, main)
        );
        UseTemplate(
            screens.AnimalGiftCounterInfoPanelUi,
            KeyPrefix,
            () => InfoPanelTemplates.AnimalGifts(kit, main)
        );
        UseTemplate(
            screens.GenericHeaderTooltipUi,
            KeyPrefix,
            () => InfoPanelTemplates.HeaderTooltip(kit, main)
        );
        UseTemplate(
            screens.HighlightOverlayUi,
            KeyPrefix,
            () => HighlightTemplates.View(kit, main)
        );
        UseTemplate(screens.NpcDialogPanelUi, KeyPrefix, () => NpcTemplates.Dialog(kit, main));
        UseTemplate(
            screens.NpcSpeechbubbleUi,
            KeyPrefix,
            () => NpcTemplates.Speechbubble(kit, main)
        );
    }
}
