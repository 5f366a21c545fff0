/*
 * Points the headline and description, where present, at the localization keys of the opened zone
 * type, then hands over to the base view, which registers the tooltip and places its panel.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;

namespace Brindor.Game.UI.Tooltips;

/// <summary>A tooltip with a zone type's name and description.</summary>
public sealed class GenericHeaderTooltipView : TooltipView
{
    public LocalizedText? Headline { get; set; }

    public LocalizedText? Description { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data)
        {
            if (Headline is not null)
                Headline.Key = UiLoca.LocaName(data.ZoneType);
            if (Description is not null)
                Description.Key = UiLoca.LocaDescription(data.ZoneType);
        }
        // Reached for wrong or null data too: the base then throws ArgumentException, so skipping
        // the texts above isn't a silent fallback.
        base.SetInitialData(uiData);
    }
}
