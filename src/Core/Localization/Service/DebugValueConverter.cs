/*
 * Replaces or decorates looked-up texts, reading the switches on every call, so a changed switch
 * shows at the next lookup.
 */
using Brindor.Core.Localization.Data;

namespace Brindor.Core.Localization.Service;

/// <summary>Shows developer texts, missing keys and keys beside their texts, as the settings' debug switches ask.</summary>
public sealed class DebugValueConverter : IValueConverter
{
    public const string CouldNotLoadDevLoca = "Could not load devloca. Please start manually.";
    public const string MissingSuffix = " | missing";
    public const string KeySeparator = " | ";

    public string ConvertValue(string key, string? value, int pluralCount = 0)
    {
        var settings = LocalizationSettings.Instance;
        // Without a settings asset all switches are off, which is why settings cannot be null
        // inside the branch below.
        var debug = settings?.DebugSettings ?? default;
        if (debug.ShowLocaFromDevJsont)
        {
            var devData = settings!.DevLocaData;
            if (devData is null)
                return CouldNotLoadDevLoca;
            var item = devData.GetItem(key);
            // An unknown key becomes empty rather than keeping the loaded text, so it is marked as
            // missing below.
            value = item is null
                ? string.Empty
                : PluralForms.Select(item.Values, pluralCount) ?? "";
        }
        if (string.IsNullOrEmpty(value))
            return key + MissingSuffix;
        return debug.ShowTranslationWithKey ? value + KeySeparator + key : value;
    }
}
