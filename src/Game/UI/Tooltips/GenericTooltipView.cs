using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.Translation;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.UI.Tooltips;

/// <summary>A tooltip with one text, named by the key its opener hands over.</summary>
public sealed class GenericTooltipView : TooltipView
{
    public LocalizedText? Text { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData { ToolTipAdditionalData: TranslationKey key } && Text is not null)
            Text.Key = key.Key;
        base.SetInitialData(uiData);
    }
}
