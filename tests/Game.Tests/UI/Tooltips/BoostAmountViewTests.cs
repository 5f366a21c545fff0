/*
 * Checks the text a boosted amount shows in a tooltip: each case gives the view a base of 10 and a
 * set of boosts per building, then compares the label's text.
 */
using System.Drawing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Tooltips;
using Brindor.ZoneSimulation.Modules.Orders;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.UI.Tooltips;

/// <summary>An amount with building boosts shows their sum in the boost colour; without any, the plain amount.</summary>
public sealed class BoostAmountViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// ToDictionary throws on a repeated item, so name each item once per building.
    /// </summary>
    private static BoostData Boosts(params (Key Item, int Amount)[] boosts) =>
        new() { SkillBoostData = boosts.ToDictionary(b => b.Item, b => b.Amount) };

    /// <summary>
    /// The item shown is SoftCurrency. Buildings that boost only Wheat, or carry no boost values,
    /// leave the plain 10. Bakery's 2 and Dairy's 3 make 15, while Dairy's 9 Wheat is left out. The
    /// tag's 228B22 is ForestGreen, the colour set on the view.
    /// </summary>
    public static TheoryData<string, Dictionary<Key, BoostData>> Cases =>
        new()
        {
            { "10", [] },
            {
                "10",
                new() { [Key.Bakery] = Boosts((Key.Wheat, 4)) }
            },
            {
                "<color=#228B22>15</color>",
                new()
                {
                    [Key.Bakery] = Boosts((Key.SoftCurrency, 2)),
                    [Key.Dairy] = Boosts((Key.SoftCurrency, 3), (Key.Wheat, 9)),
                }
            },
            {
                "10",
                new() { [Key.Dairy] = new BoostData() }
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_label_adds_every_buildings_boost_of_the_item(
        string shown,
        Dictionary<Key, BoostData> boosts
    )
    {
        var label = new SceneObject("Amount").AddComponent<Label>();
        var view = label.SceneObject.AddComponent<BoostAmountView>();
        view.AmountLabel = label;
        view.BoostedColor = Color.ForestGreen;

        view.SetData(new BoostedTooltipViewData("base", 10, Key.SoftCurrency, boosts));

        Assert.Equal(shown, label.Text);
        // BaseAmount keeps the unboosted 10 even when the label shows 15.
        Assert.Equal("10", view.BaseAmount);
    }
}
