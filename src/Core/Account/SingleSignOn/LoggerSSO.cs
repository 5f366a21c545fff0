using Brindor.Foundation.Logging;

namespace Brindor.Core.Account.SingleSignOn;

/// <summary>Log tags of the sign-in library.</summary>
[LoggerTag]
public enum LoggerSSO
{
    SSO_Native = 0,
    SSO_Engine = 1,
    SSO_PostProcessBuild = 2,
}
