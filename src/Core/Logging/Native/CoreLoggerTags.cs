using Brindor.Foundation.Logging;

namespace Brindor.Core.Logging.Native;

/// <summary>The native logger bridge's own tag.</summary>
[LoggerTag]
public enum CoreLoggerTags
{
    CoreLogger_Native = 0,
}
