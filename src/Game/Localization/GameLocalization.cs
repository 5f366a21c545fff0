using System.Reflection;
using Brindor.Core.Localization;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets;
using Brindor.Game.Device;
using EngineResources = Brindor.Engine.Assets.Resources;

namespace Brindor.Game.Localization;

/// <summary>
/// Puts the game's texts where the localization service finds them: every table under Texts becomes the resource
/// "Localization/" + locale, beside settings that make English the default; the device language comes from the
/// user's locale. The English table doubles as the developer texts, which stand in for what a language lacks.
/// </summary>
public static class GameLocalization
{
    public const Locale DefaultLanguage = Locale.en_US;

    private const string TablePrefix = "Brindor.Game.Localization.Texts.";
    private const string TableSuffix = ".json";

    /// <summary>Registers texts and settings and reads the device language from the environment.</summary>
    public static void Install()
    {
        DeviceLanguages.SetReader(() => SystemLocale.FromEnvironment().ToDeviceLanguage());
        var languages = RegisterTexts();
        var devPath =
            LocalizationConstants.ResourceRelativePath + LocalizationSettings.DevLocaFileName;
        var english = EngineResources.Load<TextAsset>(
            ResourcesLocalisationLoader.PathOf(DefaultLanguage)
        );
        if (english is not null && EngineResources.Load<object>(devPath) is null)
            EngineResources.Register(devPath, english);
        if (EngineResources.Load<LocalizationSettings>(LocalizationSettings.ResourcePath) is null)
        {
            var settings = new LocalizationSettings
            {
                Name = LocalizationSettings.ResourcePath,
                DefaultLanguage = DefaultLanguage,
            };
            settings.AvailableLanguages.AddRange(languages);
            EngineResources.Register(LocalizationSettings.ResourcePath, settings);
        }
    }

    /// <summary>Registers each text table shipped with the game; returns their languages.</summary>
    public static IReadOnlyList<Locale> RegisterTexts()
    {
        var assembly = typeof(GameLocalization).Assembly;
        var languages = new List<Locale>();
        foreach (var name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (
                !name.StartsWith(TablePrefix, StringComparison.Ordinal)
                || !name.EndsWith(TableSuffix, StringComparison.Ordinal)
            )
                continue;
            var stem = name[TablePrefix.Length..^TableSuffix.Length];
            var locale = LocaleOfTable(stem);
            if (locale == Locale.Unknown)
                throw new InvalidOperationException(
                    $"The text table {stem}{TableSuffix} names no language the game knows"
                );
            var path = ResourcesLocalisationLoader.PathOf(locale);
            EngineResources.Register(path, new TextAsset(Read(assembly, name)) { Name = path });
            languages.Add(locale);
        }
        return languages;
    }

    /// <summary>A table is named by its locale ("en_GB") or by its language alone ("en" is US English).</summary>
    public static Locale LocaleOfTable(string stem) =>
        Enum.TryParse<Locale>(stem, ignoreCase: false, out var locale) && !char.IsDigit(stem[0])
            ? locale
            : DeviceLanguages.FromIsoCode(stem).ToLocale();

    /// <summary>The device language of the user's locale.</summary>
    public static DeviceLanguage ToDeviceLanguage(this SystemLocale locale) =>
        DeviceLanguages.FromIsoCode(locale.Language, locale.CountryCode);

    private static string Read(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
