using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using EngineResources = Brindor.Engine.Assets.Resources;

namespace Brindor.Core.Localization.Service;

/// <summary>
/// The localization settings at "Localization/LocalizationSettings": default and available languages, the prefix
/// of the language files, the translation sources and the debug switches.
/// </summary>
public sealed partial class LocalizationSettings : DataAsset
{
    public const string AssetsFolder = "Assets";
    public const string AssetSuffix = ".asset";
    public const string LocaKeysFileName = "LocaKeys";
    public const string JsontFileExtension = "jsont";
    public const string DevLocaFileName = "devLoca";

    /// <summary>The resource path of the settings asset.</summary>
    public const string ResourcePath =
        LocalizationConstants.ResourceRelativePath + LocalizationConstants.SettingsFileName;

    private LocalizationDataCollection? _devLocaData;
    private string _fallbackLocaSourcePath = "Assets/Localization/";
    private List<string> _locaJsontSourcePaths = [];
    private string _locaPoSourcePath = string.Empty;
    private readonly List<Locale> _availableLanguages = [];
    private Locale _editorLanguage = Locale.Unknown;
    private Locale _defautlLanguage = Locale.Unknown;

    public string GeneratedFilesPrefix { get; set; } = string.Empty;
    public bool UseFuzzyKeysAsWell { get; set; } = true;
    public bool GenerateLocaKeysConstants { get; set; } = true;
    public bool RemoveTranslateToolInformationFromKey { get; set; } = true;
    public LocaDebugSettings DebugSettings { get; set; }
    public bool AutoDetectLanguages { get; set; } = true;

    /// <summary>Full type name of the loader the editor set-up creates.</summary>
    public string EditorLocalizationLoaderTypeString { get; set; } =
        typeof(ResourcesLocalisationLoader).FullName!;

    public event Action<List<Locale>> AvailableLanguagesChanged = delegate { };

    public string ValidationError { get; private set; } = string.Empty;

    /// <summary>The settings asset, loaded once; null when content has none.</summary>
    public static LocalizationSettings? Instance =>
        Current.Instance ??= EngineResources.Load<LocalizationSettings>(ResourcePath);

    public static bool IsConfigured => Instance is not null;

    /// <summary>The developer texts at "Localization/" + prefix + "devLoca", loaded on first use.</summary>
    public LocalizationDataCollection? DevLocaData
    {
        get =>
            _devLocaData ??= ResourcesLocalisationLoader.LoadCollection(
                LocalizationConstants.ResourceRelativePath + GeneratedFilesPrefix + DevLocaFileName
            );
        set => _devLocaData = value;
    }

    /// <summary>The list object itself: the service shares it once set up.</summary>
    public List<Locale> AvailableLanguages => _availableLanguages;

    /// <summary>Setting it switches the service to that language.</summary>
    public Locale EditorLanguage
    {
        get => _editorLanguage;
        set
        {
            _editorLanguage = value;
            LocalizationService.Instance.Switch(value);
        }
    }

    public Locale DefaultLanguage
    {
        get => _defautlLanguage;
        set => _defautlLanguage = value;
    }

    public string FallbackLocaSourcePath
    {
        get => _fallbackLocaSourcePath;
        set => _fallbackLocaSourcePath = value ?? string.Empty;
    }

    public List<string> LocaJsontSourcePaths
    {
        get => _locaJsontSourcePaths;
        set => _locaJsontSourcePaths = value ?? [];
    }

    public string LocaPoSourcePath
    {
        get => _locaPoSourcePath;
        set => _locaPoSourcePath = value ?? string.Empty;
    }

    public string LocaSourcePath =>
        _locaPoSourcePath.Length > 0 ? _locaPoSourcePath : _fallbackLocaSourcePath;

    /// <summary>The folders of the "jsont" sources: the configured ones, else the fallback folder.</summary>
    public List<string> GetJsontSourceDirectories()
    {
        if (_locaJsontSourcePaths.Count == 0)
            return [_fallbackLocaSourcePath];
        foreach (var folder in _locaJsontSourcePaths.Where(folder => !Directory.Exists(folder)))
            EngineLog.LogWarning($"Localization folder {folder} does not exist");
        return _locaJsontSourcePaths;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public LocalizationSettings? Instance { get; set; }
    }
}
