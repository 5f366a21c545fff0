using System.Drawing;
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Trader;

/// <summary>What an offer hands to its sell tooltip: the trader, what can be sold now and the rewards per item.</summary>
public sealed record SellItemData(
    EntityId TraderId,
    ZoneIntData RequestedItem,
    ZoneIntData Reward1,
    ZoneIntData Reward2
);

/// <summary>One progress slot of the trader's requests, with its check mark.</summary>
public sealed class TradeOverviewWidget : Component
{
    public SceneObject? Checkmark { get; set; }

    public void Init(bool shown) => SceneObject.SetActive(shown);

    public void UpdateView(bool done) => Checkmark?.SetActive(done);
}

/// <summary>One request of a trader: the good, how many are still wanted, and what they pay.</summary>
public sealed class TradeWidget : Component
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public SceneObject? OpenCrateContainer { get; set; }

    public AmountTypeRequirementView? Reward1 { get; set; }

    public AmountTypeRequirementView? Reward2 { get; set; }

    public ZoneTypeImage? TradeIcon { get; set; }

    public Label? AmountText { get; set; }

    public SceneObject? ClosedCrateContainer { get; set; }

    public TooltipSource? TooltipSource { get; set; }

    /// <summary>Glows while the player holds some of the good.</summary>
    public SceneObject? Ping { get; set; }

    public Color DisabledOfferColor { get; set; } = Color.FromArgb(0x80, 0xFF, 0xFF, 0xFF);

    public Color EnabledOfferColor { get; set; } = Color.White;

    /// <summary>The count's colour while the player holds all that is still wanted; fewer show <see cref="EnabledOfferColor"/>.</summary>
    public Color FullOfferColor { get; set; } = Color.White;

    public void Init(EntityId trader, ZoneIntData request, ZoneIntData reward1, ZoneIntData reward2)
    {
        var remaining = request.Value;
        var stock = InfoService?.Player?.Storage.GetAmount(request.ZoneType) ?? 0;
        var sellable = Math.Clamp(stock, 0, Math.Max(0, remaining));
        ShowReward(Reward1, reward1, remaining);
        ShowReward(Reward2, reward2, remaining);
        TradeIcon?.ZoneType = request.ZoneType;
        if (AmountText is { } amount)
        {
            amount.Text = string.Format(CultureInfo.InvariantCulture, "{0}x", remaining);
            amount.Color =
                sellable < 1 ? DisabledOfferColor
                : sellable < remaining ? EnabledOfferColor
                : FullOfferColor;
        }
        Ping?.SetActive(sellable > 0);
        ClosedCrateContainer?.SetActive(remaining < 1);
        OpenCrateContainer?.SetActive(remaining > 0);
        if (TooltipSource is { } source)
        {
            source.Enabled = remaining > 0;
            source.ZoneTypeSource = request.ZoneType;
            source.ToolTipAdditionalData = new SellItemData(
                trader,
                new ZoneIntData(request.ZoneType, sellable),
                reward1,
                reward2
            );
        }
    }

    private static void ShowReward(
        AmountTypeRequirementView? view,
        ZoneIntData reward,
        int remaining
    )
    {
        if (view is null)
            return;
        var shown = reward.ZoneType != ZoneTypeNames.Key.None;
        view.SceneObject.SetActive(shown);
        if (shown)
            view.Init(reward.ZoneType, remaining * reward.Value);
    }
}
