using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets;
using Brindor.Game.Network.Session;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Composition;

/// <summary>The player's language as the account server names it, taken from the localization service.</summary>
public sealed class CurrentLanguage : DataAsset, ICurrentLanguage
{
    [field: Inject]
    public ILocalizationService Localization { get; } = null!;

    string ICurrentLanguage.CurrentLanguage =>
        Localization?.CurrentLanguage.ToString()
        ?? Core.Localization.Locales.Locale.en_US.ToString();
}
