/*
 * Pairs screen types with the code that builds them and hands the pairs to
 * ScreenTemplate.Register. Control enters through the override, which unpacks the shared kit and
 * calls the static overload; callers that hold the separate parts can use that overload directly.
 * The templates come from sibling classes, except the world's picture, which is built here.
 */
using System.Numerics;
using Brindor.Content.Overlays;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Models;
using Brindor.Game.Audio.Containers;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.World.Overlays;
using Brindor.Game.WorldObjects.SelectionViews;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Panels;

/// <summary>Gives the panels, tooltips and the world's overlay screens their templates.</summary>
public sealed class PanelsScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        // Checked before its properties are read below; the injector is passed on and checked by
        // the overload.
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit, kit.Tap);
    }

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
        // The pairs carry delegates, not built objects. The lambdas capture the kit, the screen
        // definitions and the tap sound, so these must stay usable for as long as a template may
        // still be built. A null tap is allowed and reaches the overlay widgets alone.
        ScreenTemplate.Register(
            inject,
            screens,
            (
                OverlayScreens.WorldOverlay,
                () => OverlayWidgets.Build(new OverlayWidgets.Collaborators(kit, tap)).SceneObject
            ),
            (OverlayScreens.World, WorldPicture),
            (SelectionScreens.InfoPanel, () => InfoPanelTemplates.Selection(screens)),
            (SelectionScreens.CollectableInfo, () => InfoPanelTemplates.Collectable(kit, screens)),
            (SelectionScreens.AnimalGiftCounter, () => InfoPanelTemplates.AnimalGifts(kit)),
            (Game.UI.Tooltips.TooltipScreens.Text, () => InfoPanelTemplates.TextTooltip(kit)),
            (Game.UI.Tooltips.TooltipScreens.Header, () => InfoPanelTemplates.HeaderTooltip(kit)),
            (Game.Guidance.GuidanceScreens.Highlight, () => HighlightTemplates.View(kit))
        );
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.Characters.Npc.NpcScreens.Dialog, () => NpcTemplates.Dialog(kit)),
            (Game.Characters.Npc.NpcScreens.SpeechBubble, () => NpcTemplates.Speechbubble(kit))
        );
    }

    // The world's picture fills the screen; the pointer goes through it to the world.
    private static SceneObject WorldPicture()
    {
        var view = ScreenRoot<GameWorldView>("GameWorld");
        // The zero size is a mere start: Stretch then ties the rectangle to its parent's edges.
        var picture = UiObjects.CreateRect("Picture", view.SceneObject, Vector2.Zero);
        picture.Stretch();
        var image = picture.SceneObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        view.GameWorldRenderImage = image;
        // Hides the picture but not the screen's root. The view holds the image, so code that
        // shows the world has to switch the image's object on as well.
        picture.SceneObject.SetActive(false);
        return view.SceneObject;
    }
}
