/*
 * Feeds the placing panel different types and checks which price slots and buttons it leaves
 * active. The constructor gives the panel its buttons, a text panel and three price slots, with
 * Info coming from the fixture; each test then calls SetInitialData and reads the result from the
 * scene objects.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Modes.BuildMenu;

/// <summary>The placing panel's turn and store buttons for what is being placed, against the shipped design.</summary>
public sealed class ConfirmPanelTests : ShippedWorldFixture
{
    private readonly ConfirmPanelView _panel;

    public ConfirmPanelTests()
    {
        _panel = new SceneObject("Confirm panel").AddComponent<ConfirmPanelView>();
        TemplateInjector.Fill(_panel, Info);
        _panel.RotateButton = new SceneObject("Rotate").AddComponent<Button>();
        _panel.RemoveButton = new SceneObject("Remove").AddComponent<Button>();
        _panel.TextPanel = new SceneObject("Price");
        // Image and text at the same index make one slot, so they are added in pairs. Three slots
        // against a dairy's two costs leave one that the panel has to hide.
        for (var i = 0; i < 3; i++)
        {
            _panel.PriceImages.Add(new SceneObject("Icon").AddComponent<ZoneTypeImage>());
            _panel.PriceAmountTexts.Add(new SceneObject("Amount").AddComponent<Label>());
        }
    }

    [Fact]
    public void A_new_building_priced_in_coins_and_planks_shows_both_costs()
    {
        _panel.SetInitialData(new ConfirmPanelInitialData(Key.Dairy, true, true, false));

        // Keeps the active slots in their order, so a third slot left showing would add a pair and
        // fail the comparison.
        var shown = Enumerable
            .Range(0, 3)
            .Where(i => _panel.PriceImages[i].SceneObject.ActiveSelf)
            .Select(i => (_panel.PriceImages[i].ZoneType, _panel.PriceAmountTexts[i].Text))
            .ToList();
        Assert.Equal([(Key.SoftCurrency, "150"), (Key.Planks, "2")], shown);
    }

    [Fact]
    public void An_animal_placed_after_a_bench_offers_neither_turning_nor_storing()
    {
        _panel.SetInitialData(
            new ConfirmPanelInitialData(Key.Bench, true, false, AllowRemove: true)
        );
        Assert.True(_panel.RemoveButton!.SceneObject.ActiveSelf);
        Assert.True(_panel.RotateButton!.SceneObject.ActiveSelf);

        // AllowRemove is true both times, so the difference comes from the type. The bench went
        // first to switch both buttons on, which makes this call prove that they are switched off
        // again.
        _panel.SetInitialData(
            new ConfirmPanelInitialData(Key.Chicken, true, false, AllowRemove: true)
        );
        Assert.False(_panel.RemoveButton.SceneObject.ActiveSelf);
        Assert.False(_panel.RotateButton.SceneObject.ActiveSelf);
    }
}
