/*
 * Fills a tooltip for one recipe from the zone's design data and the player's unlocks and stock.
 * SetInitialData looks the recipe up by the type in its TooltipData, writes the product, time,
 * stock and production places, and passes the sorted ingredients to SetIngredientViews. That
 * method pairs ingredients with rows by index and reads each stock through
 * ResourceTooltipView.HeldOf, as the product's own stock is read. The widgets are optional, so a
 * template may leave some of them out.
 */
using System.Drawing;
using System.Globalization;
using Brindor.Core.Localization.Service;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.Game.Production;

/// <summary>A recipe: its product and stock, how long it takes, each ingredient against its stock, and where it is made.</summary>
public sealed class RecipeTooltipView : TooltipView
{
    public const string ProducedBuildingKey = "ui.tooltip.producedBuilding";

    // The size tag of the production time's numbers.
    private const int TimerNumberSize = 35;

    public Label? Timer { get; set; }

    public LocalizedText? Label { get; set; }

    /// <summary>One row per ingredient; the number of rows is the most shown.</summary>
    public List<TooltipGoodView> RequiredGoods { get; } = [];

    public Label? StorageAmount { get; set; }

    public ZoneTypeImage? RecipeIcon { get; set; }

    public LocalizedText? ProductionDescription { get; set; }

    /// <summary>
    /// Colours the held number only; the slash and the needed amount keep the label's own colour.
    /// </summary>
    public Color MissingResourcesTextColor { get; set; } = Color.Firebrick;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    public override void SetInitialData(IUiData? uiData)
    {
        base.SetInitialData(uiData);
        // Without tooltip data, a known recipe or a player the method returns here, and the
        // widgets keep whatever they showed before.
        if (
            uiData is not TooltipData data
            || ZoneInfoService?.GameDesign?.Recipes.TryGet(data.ZoneType) is not { } recipe
            || ZoneInfoService.Player is not { } player
        )
            return;
        // The spread builds a new list, and a recipe with null ingredients gives an empty one,
        // which later hides each row.
        var ingredients = player.Unlocks.ConvertToRecipeUnlockList(
            [.. recipe.Ingredients ?? []],
            true,
            true
        );
        // Sorts in place and must run before the rows are filled, because the order decides which
        // ingredient gets which row and which are left out when there are too few rows.
        RecipeListSortUtils.SortRecipeListByLevelUnlock(ingredients);
        SetIngredientViews(ingredients);
        Timer?.Text = GameUiView.TimeToString(recipe.ProductionTime, TimerNumberSize);
        Label?.Key = UiLoca.LocaName(recipe.ProducedGood);
        StorageAmount?.Text = ResourceTooltipView
            .HeldOf(ZoneInfoService, TimeService, recipe.ProducedGood)
            .ToString(CultureInfo.InvariantCulture);
        RecipeIcon?.ZoneType = recipe.ProducedGood;
        // Each place is translated first and then joined into one parameter, so two places read as
        // "A, B"; a recipe with null locations gives an empty text.
        var places = string.Join(
            ", ",
            (recipe.ProductionLocations ?? []).Select(place =>
                LocalizationService.GetText(UiLoca.LocaName(place))
            )
        );
        if (ProductionDescription is { } description)
        {
            description.SetParameters(places);
            description.Key = ProducedBuildingKey;
        }
    }

    /// <summary>
    /// Walks the rows, not the ingredients: with four rows and two ingredients, rows 0 and 1 are
    /// filled and rows 2 and 3 hidden, while a fifth ingredient would have no row.
    /// </summary>
    public void SetIngredientViews(List<ZoneRecipeUnlockInfo> ingredients)
    {
        ArgumentNullException.ThrowIfNull(ingredients);
        for (var i = 0; i < RequiredGoods.Count; i++)
        {
            var row = RequiredGoods[i];
            if (i >= ingredients.Count)
            {
                row.SceneObject.SetActive(false);
                continue;
            }
            var have = ResourceTooltipView.HeldOf(
                ZoneInfoService,
                TimeService,
                ingredients[i].Recipe
            );
            var need = ingredients[i].Amount;
            // Holding 2 of 5 with the default Firebrick gives "<color=#B22222>2</color> / 5";
            // holding exactly 5 is enough and gives the plain "5 / 5".
            row.Amount?.Text =
                have < need
                    ? string.Format(
                        CultureInfo.InvariantCulture,
                        "<color=#{0}>{1}</color> / {2}",
                        Hex(MissingResourcesTextColor),
                        have,
                        need
                    )
                    : string.Format(CultureInfo.InvariantCulture, "{0} / {1}", have, need);
            row.Image?.ZoneType = ingredients[i].Recipe;
            // Shown again explicitly, since an earlier fill with fewer ingredients may have hidden
            // this row.
            row.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Two hexadecimal digits per channel, padded with a zero, so 5 becomes 05 and the tag always
    /// gets six digits; alpha is dropped.
    /// </summary>
    private static string Hex(Color colour) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:X2}{1:X2}{2:X2}",
            colour.R,
            colour.G,
            colour.B
        );
}
