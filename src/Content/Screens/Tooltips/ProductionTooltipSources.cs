using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;

namespace Brindor.Content.Screens.Tooltips;

/// <summary>
/// Makes the production screen explain itself when held: a recipe card the player cannot make yet tells when it
/// opens, and an ingredient of the selected recipe how it is made.
/// </summary>
internal static class ProductionTooltipSources
{
    private const float LockIcon = 64;
    private const float LevelY = -55;
    private static readonly Vector2 LevelSize = new(140, 44);
    private static readonly Color Veil = Color.FromArgb(0xB0, Theme.Theme.Cream);

    public static void Attach(
        UiKit kit,
        ProductionScreenView view,
        UiViewType? lockedRecipeTooltip,
        UiViewType? ingredientTooltip
    )
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view.RecipeContent is { } cards)
            foreach (
                var card in cards.GetComponentsInChildren<ProductionRecipeView>(
                    includeInactive: true
                )
            )
            {
                var face = card.Draggable?.SceneObject ?? card.SceneObject;
                // On the face, beside the drag, so that both hear the press.
                card.TooltipSource = Source(face, lockedRecipeTooltip);
                if (card.LockedCover is null)
                    Lock(kit, card, face);
            }
        foreach (var row in view.ProductionTooltip?.Ingredients ?? [])
        {
            if (row.Icon is not { } icon)
                continue;
            icon.RaycastTarget = true;
            row.TooltipSource = Source(icon.SceneObject, ingredientTooltip);
        }
    }

    // A veil with a lock and the level over a card the player cannot make yet, so it asks to be held.
    private static void Lock(UiKit kit, ProductionRecipeView card, SceneObject face)
    {
        var cover = UiObjects.CreateRect("Locked", face, Vector2.Zero);
        cover.Stretch();
        var veil = cover.SceneObject.AddComponent<Image>();
        veil.Color = Veil;
        veil.RaycastTarget = false;
        var padlock = kit.Icon(cover.SceneObject, SocialIcons.Lock, LockIcon);
        padlock.RaycastTarget = false;
        var level = kit.RichLabel(cover.SceneObject, string.Empty, Theme.Theme.BodySize, "Level");
        level.FontStyle = Theme.Theme.TitleFace;
        level.Alignment = TextAnchor.MiddleCenter;
        level.RaycastTarget = false;
        level.SceneObject.GetRect().SizeDelta = LevelSize;
        level.SceneObject.GetRect().AnchoredPosition = new Vector2(0, LevelY);
        cover.SceneObject.SetActive(false);
        card.LockedCover = cover.SceneObject;
        card.LockedText = level;
    }

    private static TooltipSource Source(SceneObject on, UiViewType? tooltip)
    {
        var source = on.AddComponent<TooltipSource>();
        source.TooltipView = tooltip;
        return source;
    }
}
