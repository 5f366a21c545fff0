using Brindor.Foundation.Logging;

namespace Brindor.Core.UI.Service;

/// <summary>Log tags of the UI library.</summary>
[LoggerTag]
public enum UiServiceLoggerTags
{
    UiService = 0,
}
