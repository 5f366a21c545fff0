using Brindor.Core.Localization.Service;
using Brindor.Engine.Hosting;

namespace Brindor.Game.Localization.Components;

/// <summary>
/// Refreshes every loaded localized text and multi-label component when the service switches the language,
/// before it tells its other listeners.
/// </summary>
public static class LanguageSwitchRefresh
{
    /// <summary>Hooks the refresh to the current service once; a new service after a reset is hooked anew.</summary>
    public static void Hook()
    {
        if (LocalizationService.Instance is not LocalizationService service)
            return;
        if (ReferenceEquals(service, Current.Hooked))
            return;
        Current.Hooked?.RefreshingTexts -= RefreshAll;
        service.RefreshingTexts += RefreshAll;
        Current.Hooked = service;
    }

    private static void RefreshAll()
    {
        foreach (var text in LoadedComponents.FindAll<LocalizedText>())
            text.UpdateComponent();
        foreach (var multi in LoadedComponents.FindAll<AbstractMultiLocalizationComponent>())
            multi.UpdateComponent();
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public LocalizationService? Hooked { get; set; }
    }
}
