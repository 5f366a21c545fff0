using Brindor.Foundation.Logging;

namespace Brindor.Core.Localization;

/// <summary>Log tags of the localization library.</summary>
[LoggerTag]
public enum LocalizationLoggerTags
{
    Localization_Service = 0,
    Localization_Component = 1,
    Localization_Loader = 2,
}
