using Brindor.Core.Localization.Service;

namespace Brindor.Game.Localization.Components;

/// <summary>
/// Refreshes every loaded localized text and multi-label component when the service switches the language,
/// before it tells its other listeners.
/// </summary>
public static class LanguageSwitchRefresh
{
    private static LocalizationService? s_hooked;

    /// <summary>Hooks the refresh to the current service once; a new service after a reset is hooked anew.</summary>
    public static void Hook()
    {
        if (LocalizationService.Instance is not LocalizationService service)
            return;
        if (ReferenceEquals(service, s_hooked))
            return;
        s_hooked?.RefreshingTexts -= RefreshAll;
        service.RefreshingTexts += RefreshAll;
        s_hooked = service;
    }

    /// <summary>Forgets the hooked service; the host calls it between runs.</summary>
    public static void Reset()
    {
        s_hooked?.RefreshingTexts -= RefreshAll;
        s_hooked = null;
    }

    private static void RefreshAll()
    {
        foreach (var text in LoadedComponents.FindAll<LocalizedText>())
            text.UpdateComponent();
        foreach (var multi in LoadedComponents.FindAll<AbstractMultiLocalizationComponent>())
            multi.UpdateComponent();
    }
}
