using Brindor.Core.Localization.Data;
using Brindor.Core.Localization.Locales;

namespace Brindor.Core.Localization.Service;

/// <summary>Finds the texts of a language.</summary>
public interface ILocalisationLoader
{
    /// <summary>The language's texts, or null when it has none.</summary>
    LocalizationDataCollection? LoadLocalisationData(Locale locale);
}
