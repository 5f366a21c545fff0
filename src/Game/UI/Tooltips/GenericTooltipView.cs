using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.Translation;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.UI.Tooltips;

/// <summary>A tooltip with one text, named by the key its opener hands over, with the values it fills in.</summary>
public sealed class GenericTooltipView : TooltipView
{
    public LocalizedText? Text { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        if (Text is not null)
        {
            switch (uiData)
            {
                case TooltipData { ToolTipAdditionalData: TranslationKey key }:
                    Text.SetParameters();
                    Text.Key = key.Key;
                    break;
                case TooltipData { ToolTipAdditionalData: TooltipText text }:
                    Text.SetParameters([.. text.Parameters]);
                    Text.Key = text.Key;
                    break;
            }
        }
        base.SetInitialData(uiData);
    }
}

/// <summary>A tooltip's text key and the already translated values it fills in.</summary>
public sealed record TooltipText(string Key, params string[] Parameters);
