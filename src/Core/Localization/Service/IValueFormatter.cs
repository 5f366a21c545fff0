namespace Brindor.Core.Localization.Service;

/// <summary>Fills a text's placeholders with parameters.</summary>
public interface IValueFormatter
{
    string FormatValue(string translatedString, object?[] parameters);
}
