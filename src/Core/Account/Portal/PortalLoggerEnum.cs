using Brindor.Foundation.Logging;

namespace Brindor.Core.Account.Portal;

/// <summary>Log tags of the account client.</summary>
[LoggerTag]
public enum PortalLoggerEnum
{
    Portal_PortalService = 0,
}
