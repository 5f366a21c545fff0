/*
 * Holds the names and path pieces that callers join by plain concatenation.
 */
namespace Brindor.Core.Localization;

/// <summary>Names and resource paths of the localization library.</summary>
public static class LocalizationConstants
{
    public const string PackageName = "Localization";
    public const string MenuName = "Core/Localization/";
    public const string ResourceFullPath = "/Plugins/CorvaCore/Resources/Localization/";
    /// <summary>
    /// The closing slash is needed: LocalizationSettings.ResourcePath appends SettingsFileName
    /// directly, giving "Localization/LocalizationSettings".
    /// </summary>
    public const string ResourceRelativePath = "Localization/";
    public const string GeneratedPath = "Plugins/CorvaCore/Generated/Localization/";
    public const string SettingsFileName = "LocalizationSettings";
}
