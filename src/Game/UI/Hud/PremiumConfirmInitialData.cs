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
}
