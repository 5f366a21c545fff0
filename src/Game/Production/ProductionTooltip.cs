using System.Drawing;
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.Game.Production;

/// <summary>
/// The selected recipe: its picture, name, time, each ingredient with what the player holds of it, and the portions of the
/// animal feed its product goes into.
/// </summary>
public sealed class ProductionTooltip : Component
{
    // The size tag of the production time's numbers.
    private const int TimeNumberSize = 35;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public Label? RecipeName { get; set; }

    /// <summary>The product's picture beside its name; it stands with the time, so a locked recipe shows none.</summary>
    public Image? RecipeIcon { get; set; }

    public Label? ProductionTime { get; set; }

    /// <summary>One row per ingredient, the earliest unlocked first; rows beyond its ingredients are hidden.</summary>
    public List<IngredientRowView> Ingredients { get; } = [];

    public ItemIcons? IconOf { get; set; }

    /// <summary>An ingredient's count while the player holds less than the recipe needs.</summary>
    public Color MissingTextColor { get; set; } = Color.Firebrick;

    /// <summary>An ingredient's count while the player holds enough.</summary>
    public Color NeededTextColor { get; set; } = Color.Black;

    /// <summary>The time and the ingredient rows: shown only for a recipe the player can make.</summary>
    public SceneObject? RecipeItems { get; set; }

    /// <summary>Shown while the product goes into an animal feed: how many portions that feed yields.</summary>
    public SceneObject? FeedingPortionsPanel { get; set; }

    public Label? FeedingPortionAmount { get; set; }

    /// <summary>Names the animal the feed is for, so the count reads as its meals.</summary>
    public Localization.Components.LocalizedText? FeedingPortionsCaption { get; set; }

    /// <summary>Shown instead of the time and ingredients while the recipe is locked.</summary>
    public SceneObject? LockedPanel { get; set; }

    /// <summary>What unlocks a locked recipe.</summary>
    public Label? LockedDescription { get; set; }

    public const string LockedRecipeKey = "General.lockedRecipeText";
    public const string UnlockedAtLevelKey = "General.unlockedAtLevel";
    public const string UnlockedAtQuestKey = "General.unlockedAtQuest";
    public const string UnlockedBySkillKey = "General.unlockedBySkill";

    /// <summary>Fills the panel for <paramref name="recipe"/>.</summary>
    public void SetRecipeTooltip(ZoneTypeNames.Key recipe)
    {
        if (
            InfoService?.GameDesign is not { } design
            || InfoService.Stage is not { } stage
            || InfoService.Player is not { } player
        )
            return;
        var config = design.Recipes.Get(recipe);
        var unlocked = player.Unlocks.IsTypeUnlocked(recipe);
        LockedPanel?.SetActive(!unlocked);
        RecipeItems?.SetActive(unlocked);
        FeedingPortionsPanel?.SetActive(false);
        RecipeIcon?.Sprite = IconOf?.Of(recipe);
        if (!unlocked)
        {
            ShowLocked(player.Unlocks, recipe);
            return;
        }
        RecipeName?.Text = GameUiView.Translate(recipe + ".name");
        ProductionTime?.Text = StringViewFormatter.TimeToString(
            config.ProductionTime,
            TimeNumberSize
        );
        var feed = stage.AnimalFeed.GetAnimalFeedIngredientFrom(recipe);
        FeedingPortionsPanel?.SetActive(feed is not null);
        if (
            feed is { } meal
            && design.Animal.FirstOrDefault(animal => animal.Feed == meal.ProducedGood)
                is { Animal: not ZoneTypeNames.Key.None } eater
        )
            FeedingPortionsCaption?.SetParameters(GameUiView.Translate(eater.Animal + ".name"));
        FeedingPortionAmount?.Text =
            feed?.ProducedGoodsAmount.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        var ingredients = player.Unlocks.ConvertToRecipeUnlockList(
            [.. config.Ingredients ?? []],
            true,
            true
        );
        RecipeListSortUtils.SortRecipeListByLevelUnlock(ingredients);
        for (var i = 0; i < Ingredients.Count; i++)
        {
            var row = Ingredients[i];
            row.SceneObject.SetActive(i < ingredients.Count);
            if (i >= ingredients.Count)
                continue;
            var needed = ingredients[i];
            var held = player.Items.GetAmount(
                needed.Recipe,
                TimeService?.GetDateTimeNow() ?? DateTime.UtcNow
            );
            row.Icon?.Sprite = IconOf?.Of(needed.Recipe);
            row.Amount?.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} / {1}",
                held,
                needed.Amount
            );
            row.Amount?.Color = held < needed.Amount ? MissingTextColor : NeededTextColor;
            row.Short?.SetActive(held < needed.Amount);
            row.TooltipSource?.ZoneTypeSource = needed.Recipe;
        }
    }

    // A locked recipe shows what unlocks it, never another recipe's condition.
    private void ShowLocked(IZoneUnlockDataProvider unlocks, ZoneTypeNames.Key recipe)
    {
        foreach (var row in Ingredients)
            row.SceneObject.SetActive(false);
        RecipeName?.Text = GameUiView.Translate(LockedRecipeKey);
        if (LockedDescription is not { } description)
            return;
        description.Text =
            unlocks.HasLevelUnlockFeature(recipe)
                ? GameUiView.Translate(
                    UnlockedAtLevelKey,
                    unlocks.GetUnlockLevel(recipe).ToString(CultureInfo.InvariantCulture)
                )
            : OpenedByOtherThanLevel(unlocks, recipe) is { } key ? GameUiView.Translate(key)
            : string.Empty;
    }

    /// <summary>The text key for a recipe that a skill or a quest opens rather than a level; null otherwise.</summary>
    public static string? OpenedByOtherThanLevel(
        IZoneUnlockDataProvider unlocks,
        ZoneTypeNames.Key recipe
    )
    {
        ArgumentNullException.ThrowIfNull(unlocks);
        return unlocks.HasLevelUnlockFeature(recipe) ? null
            : unlocks.HasQuestUnlockFeature(recipe) ? UnlockedAtQuestKey
            : unlocks.HasSkillTreeUnlockFeature(recipe) ? UnlockedBySkillKey
            : null;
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
