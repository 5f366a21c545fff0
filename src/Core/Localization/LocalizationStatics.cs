using Brindor.Core.Localization.Formatting;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;

namespace Brindor.Core.Localization;

/// <summary>Resets every process-wide part of localization, so that one process can start the game again.</summary>
public static class LocalizationStatics
{
    public static void Reset()
    {
        LocalizationService.Reset();
        LocalizationSettings.Reset();
        StringFormat.Reset();
        DeviceLanguages.Reset();
    }
}
