using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;
using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using EngineResources = Brindor.Engine.Assets.Resources;

namespace Brindor.Core.Localization.Service;

/// <summary>
/// Loads a language from the resource "Localization/" + prefix + locale name (such as "Localization/en_US"),
/// either a ready collection or a text table.
/// </summary>
public sealed class ResourcesLocalisationLoader : ILocalisationLoader
{
    public LocalizationDataCollection? LoadLocalisationData(Locale locale)
    {
        // Read directly, not through the cached instance, so that settings registered later still count.
        var prefix =
            EngineResources
                .Load<LocalizationSettings>(LocalizationSettings.ResourcePath)
                ?.GeneratedFilesPrefix
            ?? string.Empty;
        var path = PathOf(locale, prefix);
        var data = LoadCollection(path);
        if (data is null)
            EngineLog.LogWarning($"No texts for the language {locale} at the resource {path}");
        return data;
    }

    public static string PathOf(Locale locale, string prefix = "") =>
        LocalizationConstants.ResourceRelativePath + prefix + locale;

    /// <summary>
    /// The collection at <paramref name="path"/>, read from a text table when that is what is there; a table that
    /// cannot be read is logged with its fault and counts as none.
    /// </summary>
    public static LocalizationDataCollection? LoadCollection(string path)
    {
        var data = EngineResources.Load<LocalizationDataCollection>(path);
        if (data is not null)
            return data;
        var table = EngineResources.Load<TextAsset>(path);
        if (table is null)
            return null;
        try
        {
            return LocalizationTextReader.Read(table.Text, path);
        }
        catch (LocalizationTextException exception)
        {
            EngineLog.LogError(exception.Message);
            return null;
        }
    }
}
