using System.Globalization;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.Factories;

/// <summary>One resource a factory can make: its name and picture, what harvesting it yields, its price and time.</summary>
public sealed class ResourceFactoryItemView : Component, IPoolEntity
{
    // The size tag of the production time's numbers.
    private const int TimeNumberSize = 28;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public Label? Header { get; set; }

    public Image? RawResourceIcon { get; set; }

    public Image? OutcomeIcon { get; set; }

    public Image? CostTypeIcon { get; set; }

    public Button? BuyButton { get; set; }

    public Button? CardButton { get; set; }

    public Label? CostPriceLabel { get; set; }

    public Label? ProductionTimeLabel { get; set; }

    public ItemIcons? IconOf { get; set; }

    public ZoneTypeNames.Key ResourceType { get; private set; }

    /// <summary>A press on the card or its buy button, with the card's resource; cleared when the card goes back.</summary>
    public event Action<ZoneTypeNames.Key>? OnResourceItemClicked;

    /// <summary>Fills the card for <paramref name="recipe"/> of <paramref name="factory"/>.</summary>
    public void Init(EntityId factory, ZoneRecipeConfig recipe)
    {
        BuyButton?.OnClick.RemoveAllListeners();
        CardButton?.OnClick.RemoveAllListeners();
        ResourceType = recipe.ProducedGood;
        Header?.Text = GameUiView.Translate(ResourceType + ".name");
        RawResourceIcon?.Sprite = IconOf?.Of(ResourceType);
        OutcomeIcon?.Sprite = IconOf?.Of(PrimaryLoot(factory));
        // Only the first ingredient is the price.
        var cost = recipe.Ingredients is { Length: > 0 } ingredients ? ingredients[0] : default;
        CostPriceLabel?.Text = cost.Value.ToString(CultureInfo.InvariantCulture);
        CostTypeIcon?.Sprite = IconOf?.Of(cost.ZoneType);
        ProductionTimeLabel?.Text = StringViewFormatter.TimeToString(
            recipe.ProductionTime,
            TimeNumberSize
        );
        BuyButton?.OnClick.AddListener(Clicked);
        CardButton?.OnClick.AddListener(Clicked);
    }

    /// <summary>Forgets its listeners and hides, ready for the next opening.</summary>
    public void OnDespawn()
    {
        OnResourceItemClicked = null;
        BuyButton?.OnClick.RemoveAllListeners();
        CardButton?.OnClick.RemoveAllListeners();
        SceneObject.SetActive(false);
    }

    private void Clicked() => OnResourceItemClicked?.Invoke(ResourceType);

    private ZoneTypeNames.Key PrimaryLoot(EntityId factory)
    {
        if (InfoService?.Stage is not { } stage || InfoService.GameDesign is not { } design)
            return ZoneTypeNames.Key.None;
        var stageId = stage.Location.GetStageIdOfEntityId(factory);
        var loot = design.StageLoots.TryGet((stageId, ResourceType));
        return loot?.Items?.FirstOrDefault(item => item.IsPrimaryLoot).Item.ZoneType
            ?? ZoneTypeNames.Key.None;
    }
}
