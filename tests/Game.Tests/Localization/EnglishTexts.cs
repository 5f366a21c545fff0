using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Hosting;
using Brindor.Game.Localization;

namespace Brindor.Game.Tests.Localization;

/// <summary>The game's own English texts, loaded as the game loads them, for tests of what players read.</summary>
internal static class EnglishTexts
{
    public static void Install()
    {
        GameLocalization.Install();
        var service = LocalizationService.Instance;
        service.Init(Locale.en_US, [Locale.en_US], new ResourcesLocalisationLoader());
        service.Switch(Locale.en_US);
    }

    public static void Reset()
    {
        EngineContext.Begin();
    }
}
