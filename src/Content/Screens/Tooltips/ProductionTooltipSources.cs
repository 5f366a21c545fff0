using Brindor.Engine.Scenes;
using Brindor.Game.Composition;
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
    public static void Attach(
        ProductionScreenView view,
        MainInstaller main,
        UiViewType? lockedRecipeTooltip,
        UiViewType? ingredientTooltip
    )
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(main);
        if (view.RecipeContent is { } cards)
            foreach (
                var card in cards.GetComponentsInChildren<ProductionRecipeView>(
                    includeInactive: true
                )
            )
                // On the face, beside the drag, so that both hear the press.
                card.TooltipSource = Source(
                    card.Draggable?.SceneObject ?? card.SceneObject,
                    main,
                    lockedRecipeTooltip
                );
        foreach (var row in view.ProductionTooltip?.Ingredients ?? [])
        {
            if (row.Icon is not { } icon)
                continue;
            icon.RaycastTarget = true;
            row.TooltipSource = Source(icon.SceneObject, main, ingredientTooltip);
        }
    }

    private static TooltipSource Source(SceneObject on, MainInstaller main, UiViewType? tooltip)
    {
        var source = on.AddComponent<TooltipSource>();
        source.MessageHub = main.MessageHub;
        source.TooltipView = tooltip;
        return source;
    }
}
