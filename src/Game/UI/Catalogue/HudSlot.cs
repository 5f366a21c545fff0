namespace Brindor.Game.UI.Catalogue;

/// <summary>
/// A screen the HUD chart holds a reference to, though its feature declares it: the declaration says which slot it
/// fills, so the HUD finds it in the catalogue without naming the feature.
/// </summary>
public enum HudSlot
{
    /// <summary>The HUD holds no reference to the screen.</summary>
    None,

    /// <summary>The gems and coins shop, reached from several of the HUD's screens.</summary>
    HardCurrencyShop,

    /// <summary>The trader's offers, led to from a dialog and flying the goods while open.</summary>
    Trader,

    /// <summary>The boat's crates, from which the home HUD leads on to its shop and to sending it off.</summary>
    Boat,

    /// <summary>The question whether to send the boat off.</summary>
    BoatSendConfirm,

    /// <summary>The time until the boat is back.</summary>
    BoatTimer,

    /// <summary>The panel by a crate, preloaded with the home HUD.</summary>
    BoatDeposit,
}
