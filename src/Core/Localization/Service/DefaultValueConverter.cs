namespace Brindor.Core.Localization.Service;

/// <summary>Shows the text as it is, or the key where there is none.</summary>
public sealed class DefaultValueConverter : IValueConverter
{
    public string ConvertValue(string key, string? value, int pluralCount = 0) =>
        string.IsNullOrEmpty(value) ? key : value;
}
