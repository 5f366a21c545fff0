namespace Brindor.Core.Localization.Service;

/// <summary>Switches that show texts from the developer data or next to their keys.</summary>
[Serializable]
public record struct LocaDebugSettings(
    bool ShowLocaFromDevJsont,
    bool ShowTranslationWithKey,
    bool DisableJsontAutoUpdate
);
