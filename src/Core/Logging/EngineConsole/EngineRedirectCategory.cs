using Brindor.Foundation.Logging;

namespace Brindor.Core.Logging.EngineConsole;

/// <summary>The tag of everything the engine itself logs.</summary>
[LoggerTag]
public enum EngineRedirectCategory
{
    Engine_Debug = 0,
}
