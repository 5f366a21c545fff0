using System.Globalization;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Localization.Service;

/// <summary>Composite formatting ("{0} of {1}"); a text that does not fit its parameters is shown unformatted.</summary>
public sealed class DefaultValueFormatter : IValueFormatter
{
    public string FormatValue(string translatedString, object?[] parameters)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, translatedString, parameters);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentNullException)
        {
            EngineLog.LogWarning($"Formatting of {translatedString} did not work.");
            return translatedString;
        }
    }
}
