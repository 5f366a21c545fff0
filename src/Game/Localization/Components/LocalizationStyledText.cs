using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;

namespace Brindor.Game.Localization.Components;

/// <summary>Refreshes every styled multi-label component, active or not, when the language changes.</summary>
public static class LocalizationStyledText
{
    /// <summary>Adds the refresh to the service's language change; each call adds it once more.</summary>
    public static void Enable()
    {
        LanguageSwitchRefresh.Hook();
        LocalizationService.Instance.OnLanguageChanged += Refresh;
    }

    private static void Refresh(Locale locale)
    {
        foreach (var component in LoadedComponents.FindAll<MultiLocalizeStyledTextComponent>())
            component.UpdateComponent();
    }
}
