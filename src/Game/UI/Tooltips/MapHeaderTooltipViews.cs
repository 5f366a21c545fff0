using Brindor.Core.UI.Presenters;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;

namespace Brindor.Game.UI.Tooltips;

/// <summary>A storage building on the map: its name and what it keeps.</summary>
public sealed class MapStorageTooltipView : TooltipView
{
    public LocalizedText? Label { get; set; }

    public LocalizedText? Description { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data)
        {
            Label?.Key = UiLoca.LocaName(data.ZoneType);
            Description?.Key = UiLoca.LocaDescription(data.ZoneType);
        }
        base.SetInitialData(uiData);
    }
}

/// <summary>Something to gather on the map: its name and what it gives.</summary>
public sealed class MapCollectableTooltipView : TooltipView
{
    public LocalizedText? Label { get; set; }

    public LocalizedText? Decription { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data)
        {
            Label?.Key = UiLoca.LocaName(data.ZoneType);
            Decription?.Key = UiLoca.LocaDescription(data.ZoneType);
        }
        base.SetInitialData(uiData);
    }
}
