/*
 * Checks the sell tooltip and the recipe tooltip against goods placed in a player's storage. The
 * constructor listens on the hub, so sales, dropped resources and hides land in one list in the
 * order they are published. Every test stocks the storage first, then builds its view by hand from
 * bare scene objects, hands it the good through SetInitialData and reads the widgets back.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Game.Storage;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Widgets;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.UI.Tooltips;

/// <summary>The storage sell and recipe tooltips on a player of the shipped design with goods in store.</summary>
public sealed class ItemTooltipViewTests : ShippedWorldFixture
{
    /// <summary>
    /// Shared by three subscriptions, so its order is the order of the messages across kinds. xUnit
    /// makes a new instance per test, so it starts empty each time.
    /// </summary>
    private readonly List<string> _heard = [];

    public ItemTooltipViewTests()
    {
        Hub.Subscribe<ZoneMarketSellItemsAction>(
            sold => _heard.Add($"sell {sold.Items.ZoneType} {sold.Items.Value}"),
            this
        );
        Hub.Subscribe<ResourcesDroppedEvent>(
            dropped => _heard.Add($"drop {dropped.ResourceType} {dropped.ItemAmount}"),
            this
        );
        Hub.Subscribe<HideTooltipAction>(_ => _heard.Add("hide"), this);
    }

    /// <summary>
    /// Half of 7 is 3.5 and gives 4; half of 1 gives 1, which is the whole stock, so plus is off
    /// while minus and sell are on. With no stock the amount is 0 and all three buttons are off.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_sell_tooltip_starts_at_half_the_stock_rounded_up(int stock, int first)
    {
        Store(Key.Wood, stock);
        var tooltip = SellTooltip(Key.Wood);

        Assert.Equal(first, tooltip.CurrentSellAmount);
        Assert.Equal(first > 0, tooltip.SellButton!.Interactable);
        Assert.Equal(first > 0, tooltip.MinusButton!.Interactable);
        Assert.Equal(first < stock, tooltip.PlusButton!.Interactable);
    }

    [Fact]
    public void Its_buttons_stop_at_the_stock_and_at_nothing()
    {
        // A stock of 3 starts at 2, so one increase reaches the upper limit and three decreases
        // from there reach 0.
        Store(Key.Wood, 3);
        var tooltip = SellTooltip(Key.Wood);

        tooltip.TryIncreaseAmount();
        Assert.Equal(3, tooltip.CurrentSellAmount);
        Assert.False(tooltip.PlusButton!.Interactable);
        for (var less = 0; less < 3; less++)
            tooltip.TryDecreaseAmount();
        Assert.Equal(0, tooltip.CurrentSellAmount);
        Assert.False(tooltip.MinusButton!.Interactable);
        Assert.False(tooltip.SellButton!.Interactable);
        Assert.Equal("0", tooltip.ItemComponent!.NumberValue!.Text);
    }

    [Fact]
    public void Selling_sells_once_then_sends_the_coins_then_hides_the_tooltip()
    {
        Store(Key.Planks, 5);
        var tooltip = SellTooltip(Key.Planks);

        tooltip.SellItems();

        // Planks fetch 6 coins each; three of five are sold.
        Assert.Equal(["sell Planks 3", "drop SoftCurrency 18", "hide"], _heard);
        Assert.Equal(2, Info.Player!.Storage.GetAmount(Key.Planks));
        // Two planks are left, yet the button is off: one tooltip sells one time.
        Assert.False(tooltip.SellButton!.Interactable);
    }

    [Fact]
    public void Recipe_rows_show_have_over_need_with_a_short_have_coloured_and_spare_rows_hidden()
    {
        // Wheat meets its need exactly and stays plain, egg is one short, and the third ingredient
        // is not stored at all and counts as 0.
        Store(Key.Wheat, 2);
        Store(Key.Egg, 1);
        var tooltip = new SceneObject("Recipe").AddComponent<RecipeTooltipView>();
        Services.Fill(tooltip.SceneObject);
        // Four rows for a recipe of three goods, so one is left over to be hidden.
        for (var i = 0; i < 4; i++)
        {
            var row = new SceneObject("Row" + i).AddComponent<TooltipGoodView>();
            row.Amount = row.SceneObject.AddComponent<Label>();
            tooltip.RequiredGoods.Add(row);
        }

        tooltip.SetInitialData(new TooltipData { ZoneType = Key.Cake });

        var shown = tooltip.RequiredGoods.Where(row => row.SceneObject.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        // Looked up by content, so the order of the ingredients in the design does not matter
        // here.
        Assert.Contains("2 / 2", shown.Select(row => row.Amount!.Text));
        Assert.Contains("<color=#B22222>1</color> / 2", shown.Select(row => row.Amount!.Text));
        Assert.Contains("<color=#B22222>0</color> / 1", shown.Select(row => row.Amount!.Text));
        Assert.False(tooltip.RequiredGoods[3].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Writes to the player's state directly instead of selling or buying, so _heard holds only
    /// what the tooltip causes.
    /// </summary>
    private void Store(Key item, int amount) =>
        State.Player.StorageContent.Add(new ZoneIntData(item, amount));

    /// <summary>
    /// Order matters here: services and widgets go in first, and SetInitialData comes last, because
    /// only the data names the good on which the amount and the button states depend.
    /// </summary>
    private StorageSellTooltipView SellTooltip(Key item)
    {
        var tooltip = new SceneObject("Sell").AddComponent<StorageSellTooltipView>();
        TemplateInjector.Fill(tooltip, Hub);
        TemplateInjector.Fill(tooltip, Info);
        tooltip.SellButton = Child<Button>(tooltip, "Sell");
        tooltip.PlusButton = Child<Button>(tooltip, "Plus");
        tooltip.MinusButton = Child<Button>(tooltip, "Minus");
        tooltip.OverallPriceText = Child<Label>(tooltip, "Price");
        tooltip.ItemComponent = Child<TextIconPanel>(tooltip, "Item");
        tooltip.ItemComponent.NumberValue = Child<Label>(tooltip, "Amount");
        tooltip.Init(
            new UiViewType
            {
                Name = "Sell",
                LayerType = LayerType.Tooltip,
                PrefabReference = AssetReference.Empty,
            }
        );
        tooltip.SetInitialData(new TooltipData { ZoneType = item });
        return tooltip;
    }

    /// <summary>
    /// Gives each widget a scene object of its own under the tooltip, so the three buttons and the
    /// labels do not share one.
    /// </summary>
    private static T Child<T>(Component parent, string name)
        where T : Component, new()
    {
        return new SceneObject(name, parent.SceneObject).AddComponent<T>();
    }
}
