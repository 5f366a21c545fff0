using System.Globalization;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Production;

/// <summary>The selected recipe: its name, time and each ingredient with what the player holds of it.</summary>
public sealed class ProductionTooltip : Component
{
    // The size tag of the production time's numbers.
    private const int TimeNumberSize = 32;

    public IInfoService? InfoService { get; set; }

    public Label? RecipeName { get; set; }

    public Label? ProductionTime { get; set; }

    /// <summary>One row per ingredient, in the recipe's order; rows beyond its ingredients are hidden.</summary>
    public List<IngredientRowView> Ingredients { get; } = [];

    public ItemIcons? IconOf { get; set; }

    /// <summary>Fills the panel for <paramref name="recipe"/>.</summary>
    public void SetRecipeTooltip(ZoneTypeNames.Key recipe)
    {
        if (InfoService?.GameDesign is not { } design || InfoService.Stage is not { } stage)
            return;
        var config = design.Recipes.Get(recipe);
        RecipeName?.Text = GameUiView.Translate(recipe + ".name");
        ProductionTime?.Text = StringViewFormatter.TimeToString(
            config.ProductionTime,
            TimeNumberSize
        );
        var ingredients = config.Ingredients ?? [];
        for (var i = 0; i < Ingredients.Count; i++)
        {
            var row = Ingredients[i];
            row.SceneObject.SetActive(i < ingredients.Length);
            if (i >= ingredients.Length)
                continue;
            var needed = ingredients[i];
            var held = stage.Storage.GetAmount(needed.ZoneType);
            row.Icon?.Sprite = IconOf?.Of(needed.ZoneType);
            row.Amount?.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                held,
                needed.Value
            );
            row.Short?.SetActive(held < needed.Value);
            row.TooltipSource?.ZoneTypeSource = needed.ZoneType;
        }
    }
}

/// <summary>An ingredient's row: its icon, held against needed, and a mark when short.</summary>
public sealed class IngredientRowView : Component
{
    public Image? Icon { get; set; }

    public Label? Amount { get; set; }

    public SceneObject? Short { get; set; }

    /// <summary>Holding the row explains the ingredient.</summary>
    public TooltipSource? TooltipSource { get; set; }
}
