using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Modules.Economy;

namespace Brindor.Game.Payments.MissingResources;

/// <summary>What the missing-resources popup shows and what its two buttons run.</summary>
public class MissingResourceViewData : IUiData
{
    /// <summary>The costs with what is missing and what premium currency would pay for it.</summary>
    public ItemListDeductionInfo DeductionInfo { get; set; }

    /// <summary>The popup's premium button, clicked: it opens the premium confirmation beside itself.</summary>
    public Action<PremiumButtonView>? CallbackOnPremiumClicked { get; set; }

    public Action? CallbackOnCancel { get; set; }

    /// <summary>The premium button that was clicked last, beside which the confirmation opens.</summary>
    public PremiumButtonView? PremiumButton { get; set; }
}
