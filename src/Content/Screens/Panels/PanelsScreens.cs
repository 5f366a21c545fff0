using System.Numerics;
using Brindor.Content.Overlays;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Models;
using Brindor.Game.Audio.Containers;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.World.Overlays;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Panels;

/// <summary>Gives the panels, tooltips and the world's overlay screens their templates.</summary>
public static class PanelsScreens
{
    private const string KeyPrefix = "Screens/Panels/";

    /// <summary>
    /// Registers each template and points its screen type at it; <paramref name="tap"/> sounds when a bubble over
    /// the world is tapped (none, bubbles are tapped in silence).
    /// </summary>
    public static void Register(
        UiDefinitions screens,
        TemplateInjector inject,
        UiKit kit,
        AudioContainer? tap = null
    )
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(inject);
        UseTemplate(
            inject,
            screens.GameWorldOverlayUi,
            KeyPrefix,
            () => OverlayWidgets.Build(new OverlayWidgets.Collaborators(kit, tap)).SceneObject
        );
        UseTemplate(inject, screens.GameWorldUi, KeyPrefix, WorldPicture);
        UseTemplate(
            inject,
            screens.HUD_InfoPanelViewUi,
            KeyPrefix,
            () => InfoPanelTemplates.Selection(screens)
        );
        UseTemplate(
            inject,
            screens.CollectableInfoPanelUi,
            KeyPrefix,
            () => InfoPanelTemplates.Collectable(kit, screens)
        );
        UseTemplate(
            inject,
            screens.AnimalGiftCounterInfoPanelUi,
            KeyPrefix,
            () => InfoPanelTemplates.AnimalGifts(kit)
        );
        UseTemplate(
            inject,
            screens.GenericTextTooltipUi,
            KeyPrefix,
            () => InfoPanelTemplates.TextTooltip(kit)
        );
        UseTemplate(
            inject,
            screens.GenericHeaderTooltipUi,
            KeyPrefix,
            () => InfoPanelTemplates.HeaderTooltip(kit)
        );
        UseTemplate(
            inject,
            screens.HighlightOverlayUi,
            KeyPrefix,
            () => HighlightTemplates.View(kit)
        );
        ScreenTemplate.Register(
            Game.Characters.Npc.NpcScreens.Dialog,
            inject,
            screens,
            () => NpcTemplates.Dialog(kit)
        );
        ScreenTemplate.Register(
            Game.Characters.Npc.NpcScreens.SpeechBubble,
            inject,
            screens,
            () => NpcTemplates.Speechbubble(kit)
        );
    }

    // The world's picture fills the screen; the pointer goes through it to the world.
    private static SceneObject WorldPicture()
    {
        var view = ScreenRoot<GameWorldView>("GameWorld");
        var picture = UiObjects.CreateRect("Picture", view.SceneObject, Vector2.Zero);
        picture.Stretch();
        var image = picture.SceneObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        view.GameWorldRenderImage = image;
        picture.SceneObject.SetActive(false);
        return view.SceneObject;
    }
}
