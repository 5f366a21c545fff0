using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Tutorial.Highlights;
using static Brindor.Content.Screens.Hud.HudParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The tutorial's pointing hand, or arrow, over the one thing to press, with a ring that glows first.</summary>
internal static class TutorialHandTemplate
{
    private const float HandSize = 120;
    private const float RingSize = 150;

    public static SceneObject Build(UiKit kit, bool drags)
    {
        var view = PartRoot<TutorialHighlightView>(drags ? "TutorialDragHand" : "TutorialHand");
        view.Drags = drags;
        var root = view.SceneObject;
        // The hand only shows; the press goes to what it points at.
        root.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        view.Canvas = root.GetComponent<Canvas>();
        view.HighlightVfx = Picture(
            kit,
            root,
            TutorialIcons.Ring,
            RingSize,
            new Vector2(0.5f)
        ).SceneObject;
        var pointer = UiObjects.CreateRect("Pointer", root, Vector2.Zero);
        pointer.AnchorMin = pointer.AnchorMax = new Vector2(0.5f);
        view.PointerTransform = pointer;
        // The finger tip is the icon's top left corner, so the hand hangs below and right of the point.
        view.Hand = Picture(
            kit,
            pointer.SceneObject,
            TutorialIcons.Hand,
            HandSize,
            new Vector2(0, 1)
        ).SceneObject;
        view.Arrow = Picture(
            kit,
            pointer.SceneObject,
            TradeIcons.Arrow,
            HandSize,
            new Vector2(0.5f, 0)
        ).SceneObject;
        return root;
    }

    private static Image Picture(
        UiKit kit,
        SceneObject parent,
        string icon,
        float size,
        Vector2 pivot
    )
    {
        var image = kit.Icon(parent, icon, size);
        image.RaycastTarget = false;
        var rect = image.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = pivot;
        rect.AnchoredPosition = Vector2.Zero;
        return image;
    }
}
