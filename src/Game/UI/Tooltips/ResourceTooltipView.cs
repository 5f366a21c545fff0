using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.Tooltips;

/// <summary>An item's name, description, icon and how many the player holds.</summary>
public sealed class ResourceTooltipView : TooltipView
{
    public LocalizedText? GoodName { get; set; }

    public LocalizedText? Description { get; set; }

    public ZoneTypeImage? ResourceLocationIcon { get; set; }

    public Label? StorageAmount { get; set; }

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data)
        {
            // Goods gathered rather than made have no recipe; they explain themselves.
            var product =
                ZoneInfoService?.GameDesign?.Recipes.TryGet(data.ZoneType)?.ProducedGood
                ?? data.ZoneType;
            Description?.Key = UiLoca.LocaDescription(product);
            GoodName?.Key = UiLoca.LocaName(product);
            StorageAmount?.Text = HeldOf(ZoneInfoService, TimeService, product)
                .ToString(CultureInfo.InvariantCulture);
            ResourceLocationIcon?.ZoneType = product;
        }
        base.SetInitialData(uiData);
    }

    /// <summary>What the player holds of <paramref name="item"/> now; nothing while no zone runs.</summary>
    internal static int HeldOf(IInfoService? info, ITimeProvider? time, ZoneTypeNames.Key item) =>
        info?.Player?.Items.GetAmount(item, time?.GetDateTimeNow() ?? DateTime.UtcNow) ?? 0;
}
