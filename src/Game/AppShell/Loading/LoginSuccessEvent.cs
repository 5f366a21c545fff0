using Brindor.Core.Account.Portal;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.AppShell.Loading;

/// <summary>A login succeeded with this session; the loading screen shows its account id.</summary>
public readonly record struct LoginSuccessEvent(SessionInfo SessionInfo) : IMessage;
