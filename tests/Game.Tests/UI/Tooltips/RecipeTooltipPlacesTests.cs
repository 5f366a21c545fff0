/*
 * Checks the line in which the recipe tooltip names the buildings that make a good. The
 * constructor hands the fixture a callback that gives the cake recipe two places, and the test
 * supplies short texts of its own so that the finished sentence can be compared.
 */
using Brindor.Core.Localization.Locales;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Production;
using Brindor.Game.Tests.Localization;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Tooltips;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.UI.Tooltips;

/// <summary>A recipe made in two buildings names both, in the design's order.</summary>
public sealed class RecipeTooltipPlacesTests : ShippedWorldFixture
{
    public RecipeTooltipPlacesTests()
        : base(
            (config, _) =>
            {
                // The recipe is found by its product and replaced by a copy, so its other values
                // stay as shipped.
                var recipes = config.Player.RecipeConfigs;
                var cake = recipes.FindIndex(recipe => recipe.ProducedGood == Key.Cake);
                // Dairy before Bakery is not alphabetical, so a sorted list would fail the test.
                recipes[cake] = recipes[cake] with
                {
                    ProductionLocations = [Key.Dairy, Key.Bakery],
                };
            }
        ) { }

    [Fact]
    public void The_places_are_joined_in_the_designs_order()
    {
        var texts = new Texts();
        texts.Add(Locale.en_US, RecipeTooltipView.ProducedBuildingKey, "Made in {0}");
        texts.Add(Locale.en_US, UiLoca.LocaName(Key.Dairy), "Dairy");
        texts.Add(Locale.en_US, UiLoca.LocaName(Key.Bakery), "Bakery");
        texts.UseInEnglishAndGerman();
        var tooltip = new SceneObject("Recipe").AddComponent<RecipeTooltipView>();
        Services.Fill(tooltip.SceneObject);
        var line = new SceneObject("Made at", tooltip.SceneObject);
        var label = line.AddComponent<Label>();
        tooltip.ProductionDescription = line.AddComponent<LocalizedStyledText>();

        tooltip.SetInitialData(new TooltipData { ZoneType = Key.Cake });

        // The key stays that of the pattern; the joined names fill its {0}.
        Assert.Equal(RecipeTooltipView.ProducedBuildingKey, tooltip.ProductionDescription.Key);
        Assert.Equal("Made in Dairy, Bakery", label.Text);
    }
}
