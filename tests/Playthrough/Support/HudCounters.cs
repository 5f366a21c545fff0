using Brindor.Engine.Scenes;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Hud.Counters;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>The counters along the window's top that no panel may cover.</summary>
public static class HudCounters
{
    /// <summary>The level badge, coins, gems and energy, those of them shown now.</summary>
    public static IEnumerable<Component> Shown() =>
        new Component?[]
        {
            Finding.Shown<HudSoftCurrencyView>(),
            Finding.Shown<HudHardCurrencyView>(),
            Finding.Shown<EnergyBarHudView>(),
            Finding.Shown<HudProfileView>(),
        }.OfType<Component>();
}
