/*
 * Fills the feed details shown beside a pressed feed card. Open starts the animation first, then
 * finds the recipe that makes the feed and the animal that eats it, and closes again when that
 * lookup fails.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Animation;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Farming.Screens;

/// <summary>Beside a feed of the farming panel: which animal it feeds and how many portions one makes.</summary>
public sealed class AnimalFeedInfoPanel : Component
{
    public const string PortionsInformationPrefix = "Animals.PortionsInformation";

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public LocalizedText? FeedType { get; set; }

    public LocalizedText? AnimalType { get; set; }

    public Label? Amount { get; set; }

    public OpenCloseSimpleUiAnimation? SimpleUiAnimationView { get; set; }

    /// <summary>Opens beside <paramref name="anchor"/>, or refills and moves there when already open.</summary>
    public void Open(ZoneTypeNames.Key feedType, RectTransform anchor)
    {
        SimpleUiAnimationView?.Open(anchor);
        var stage = InfoService?.Stage;
        // A missing stage ends here as well as an unknown feed. Closing undoes the Open above, so
        // the panel does not stay up with the texts of the last feed.
        if (stage?.AnimalFeed.GetAnimalFeedIngredientFrom(feedType) is not { } recipe)
        {
            BrindorCoreLogger.Error(this, $"Cannot find recipe for: {feedType}");
            Close();
            return;
        }
        var animal = stage.Animal.GetAnimalFromFeed(recipe.ProducedGood);
        FeedType?.Key = UiLoca.LocaName(feedType);
        // The animal is appended with no separator, so each animal that has a feed needs its own
        // text under this prefix.
        AnimalType?.Key = PortionsInformationPrefix + animal;
        Amount?.Text = recipe.ProducedGoodsAmount.ToString(CultureInfo.CurrentCulture);
    }

    public void Close() => SimpleUiAnimationView?.Close();
}
