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
        MapHeader.Fill(Label, Description, uiData);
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
        MapHeader.Fill(Label, Decription, uiData);
        base.SetInitialData(uiData);
    }
}

internal static class MapHeader
{
    /// <summary>The zone type's name and description, from the tooltip's data.</summary>
    public static void Fill(LocalizedText? name, LocalizedText? description, IUiData? uiData)
    {
        if (uiData is not TooltipData data)
            return;
        name?.Key = UiLoca.LocaName(data.ZoneType);
        description?.Key = UiLoca.LocaDescription(data.ZoneType);
    }
}
