using Brindor.Core.UI.Presenters;

namespace Brindor.Game.UI.Hud;

/// <summary>The price button the confirm popup opens over, if any, and what its two buttons run.</summary>
public sealed class PremiumConfirmInitialData(
    PremiumButtonView? premiumButton,
    Action confirmAction,
    Action cancelAction
) : IUiData
{
    public PremiumButtonView? PremiumButton { get; } = premiumButton;

    public Action ConfirmAction { get; } = confirmAction;

    public Action CancelAction { get; } = cancelAction;

    /// <summary>The gems asked for, named in the question.</summary>
    public int Price { get; init; }

    /// <summary>What the gems buy; none shows no line for it.</summary>
    public Tooltips.TooltipText? Purpose { get; init; }
}
