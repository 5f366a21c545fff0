using Brindor.Engine.Scenes;

namespace Brindor.Game.Market;

/// <summary>On the prize bubble: the end of its closing clip readies the sell panel for the next sale.</summary>
public sealed class PrizeBubbleEvents : Component
{
    public MarketSellingView? SellingView { get; set; }

    /// <summary>Called by the closing clip's last event.</summary>
    public void PrizeBubbleShut() => SellingView?.ResetSellPanel();
}
