namespace Brindor.Core.Localization.Service;

/// <summary>Turns a looked-up text into the text to show; the value is null when the key has no text.</summary>
public interface IValueConverter
{
    string ConvertValue(string key, string? value, int pluralCount = 0);
}
