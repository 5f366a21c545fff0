/*
 * Prepares the localization service for the editor: Setup creates a loader, hands it to the
 * service, installs the converter, scans the source folders for languages and switches to the
 * editor language. The service and these settings share one list of available languages, so a scan
 * after Init still reaches the service. Init must come before any switch, because the service
 * throws without a loader. Folder problems end up in ValidationError and the log instead of an
 * exception.
 */
using Brindor.Core.Localization.Locales;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Localization.Service;

// The editor set-up: a tool points the service at the translation sources; a running game never calls it.
public sealed partial class LocalizationSettings
{
    /// <summary>Sets the service up from these settings and the translation source folders.</summary>
    public void Setup()
    {
        var loader = GetEditorLocalizationLoader();
        if (loader is null)
            return;
        var service = LocalizationService.Instance;
        service.Init(_defautlLanguage, _availableLanguages, loader);
        SetConverterAndFormatter();
        if (AutoDetectLanguages)
            LoadAvailableLanguages();
        // The property is assigned, not the field, so its setter already switches the service
        // here.
        if (_editorLanguage == Locale.Unknown && _availableLanguages.Count > 0)
            EditorLanguage = _availableLanguages[0];
        if (_defautlLanguage == Locale.Unknown && _availableLanguages.Count > 0)
            _defautlLanguage = _availableLanguages[0];
        // Covers an editor language that was set beforehand, where the setter above did not run.
        service.Switch(_editorLanguage);
    }

    internal ILocalisationLoader? GetEditorLocalizationLoader()
    {
        if (string.IsNullOrEmpty(EditorLocalizationLoaderTypeString))
        {
            EngineLog.LogError(
                "Could not validate settings because editor localization loader is not defined."
            );
            return null;
        }
        ILocalisationLoader? loader = null;
        // The type name carries no assembly, so each loaded assembly is asked; if several have the
        // type, the last one wins. A type that is not a loader fails at the cast.
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var type = assembly.GetType(EditorLocalizationLoaderTypeString);
            if (type is not null)
                loader = (ILocalisationLoader)Activator.CreateInstance(type)!;
        }
        if (loader is not null)
            return loader;
        EngineLog.LogError(
            "Could not create editor localization loader from type: "
                + EditorLocalizationLoaderTypeString
                + ". Falling back to "
                + typeof(ResourcesLocalisationLoader).FullName
        );
        return new ResourcesLocalisationLoader();
    }

    internal void LoadAvailableLanguages()
    {
        // Cleared in place, never replaced, since the service may hold this same list. A failed
        // check therefore leaves it empty and raises no event.
        _availableLanguages.Clear();
        if (!CheckSourceDirectories())
            return;
        ValidationError = string.Empty;
        // Sorted because Setup takes the first entry when no language is set, and the file system
        // promises no order.
        foreach (
            var folder in Directory.GetDirectories(LocaSourcePath).Order(StringComparer.Ordinal)
        )
        {
            var name = Path.GetFileName(folder);
            // Enum.TryParse also accepts numbers, so a folder named "3" would pass as a locale
            // without the second test.
            if (
                Enum.TryParse<Locale>(name, ignoreCase: true, out var locale)
                && !int.TryParse(name, out _)
            )
                _availableLanguages.Add(locale);
            else
                EngineLog.LogWarning(
                    $"Localization folder {name} is not matching any configured language"
                );
        }
        AvailableLanguagesChanged(_availableLanguages);
    }

    /// <summary>
    /// Stops at the first problem and stores its message; the caller clears an older message after
    /// success.
    /// </summary>
    internal bool CheckSourceDirectories()
    {
        if (_locaJsontSourcePaths.Count == 0 || _locaPoSourcePath.Length == 0)
        {
            ValidationError = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Please specify {0} and {1}.",
                nameof(_locaJsontSourcePaths),
                nameof(_locaPoSourcePath)
            );
            return false;
        }
        var missing = _locaJsontSourcePaths.FirstOrDefault(folder => !Directory.Exists(folder));
        if (missing is not null)
        {
            ValidationError =
                $"Localization Jsont Directory '{missing}' does not exists. Please check the settings.";
            return false;
        }
        if (!Directory.Exists(LocaSourcePath))
        {
            ValidationError =
                $"Localization PO Directory '{LocaSourcePath}' does not exists. Please check the settings.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// The choice is made once per call, so turning on the first debug switch needs another call
    /// before it shows.
    /// </summary>
    internal void SetConverterAndFormatter()
    {
        IValueConverter converter =
            DebugSettings.ShowLocaFromDevJsont || DebugSettings.ShowTranslationWithKey
                ? new DebugValueConverter()
                : new DefaultValueConverter();
        LocalizationService.Instance.SetConverter(new DefaultValueFormatter(), converter);
    }
}
